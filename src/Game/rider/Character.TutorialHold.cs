namespace Hotlane.Game.Rider;

/// <summary>
/// The powers stand still while a tutorial hint holds the rider. A hint waits for the player to
/// read it and swipe, however long that takes; a multiplier picked up just before the crate hint
/// would otherwise run out while the rider stood there, unused. The powers' timed waits and their
/// bars count only the time the rider is not held.
/// </summary>
public partial class Character
{
    // Seconds of game time the rider has stood held by a hint in this scene.
    private double heldByHintSeconds;

    /// <summary>A hint holds the rider: the gate is open and no boost carries the rider through it.</summary>
    private static bool HeldByHint => ftuebool && !booster;

    // Called each frame step; true while the rider is held (the bars then stand still).
    private bool CountHintHold(float deltaTime)
    {
        if (!HeldByHint)
        {
            return false;
        }

        heldByHintSeconds += deltaTime;
        return true;
    }
}
