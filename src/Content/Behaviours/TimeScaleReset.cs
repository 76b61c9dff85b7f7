using Hotlane.Engine.Core;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Puts the clock back to normal speed. The pause panel's home control runs it before the scene
/// reload: the time scale belongs to the world, not the scene, so a reload from a pause would
/// otherwise open the menu frozen.
/// </summary>
public sealed class TimeScaleReset : Component
{
    public void Apply() => Time.TimeScale = 1f;
}
