namespace Hotlane.Content.Rider;

/// <summary>The triggers and states every scooter animator answers to; the game sets them by these exact names.</summary>
internal static class ScooterStates
{
    public const string Idle = "Idle";
    public const string Start = "Start2";
    public const string LeanLeft = "moveLeft";
    public const string LeanRight = "moveRight";
    public const string Dash = "Dash";
    public const string Wheelie = "Wheele";
    public const string Jump = "Jump";
    public const string ThrowLeft = "ThrowLeft";
    public const string ThrowRight = "ThrowRight";
    public const string Crash = "Gameover";

    /// <summary>All ten, the default first.</summary>
    public static readonly string[] All = [Idle, Start, LeanLeft, LeanRight, Dash, Wheelie, Jump, ThrowLeft, ThrowRight, Crash];
}
