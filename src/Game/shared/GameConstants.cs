namespace Hotlane.Game.Shared;

/// <summary>Two flags the rider and the lane controller share (they outlive a scene load).</summary>
public static class GameConstants
{
    /// <summary>Set on every side-wall contact; the lane controller sends the rider back to the lane it left, then clears it.</summary>
    public static bool isResetCharacter;

    /// <summary>Set on a jump ramp; the rider's next frame step gives the jump impulse and clears it.</summary>
    public static bool isJumpCharacter;
}
