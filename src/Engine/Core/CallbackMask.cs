namespace Hotlane.Engine.Core;

/// <summary>Which per-frame callbacks a component type really overrides.</summary>
[Flags]
public enum CallbackMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Gui = 8,
}
