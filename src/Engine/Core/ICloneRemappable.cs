namespace Hotlane.Engine.Core;

/// <summary>
/// A value held by a component that must be copied, not shared, when the component is cloned
/// (an event list bound to components of the same template, for instance).
/// </summary>
public interface ICloneRemappable
{
    object CloneFor(CloneMap map);
}
