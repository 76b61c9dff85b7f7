namespace Hotlane.Game.Services;

/// <summary>
/// The game's link to analytics and push messages. <see cref="Analytics"/> is class-wide: any
/// part of the game records events through it, with or without an instance. (Being built.)
/// </summary>
public class FirebaseEvents : Component
{
    /// <summary>Records the event <paramref name="val1"/> with one parameter named <paramref name="val2"/> whose value is the application version.</summary>
    public static void Analytics(string val1, string val2)
    {
    }
}
