namespace Hotlane.Engine.Routines;

/// <summary>A wait until the end of the current frame, after the host has rendered it.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame()
    {
    }
}
