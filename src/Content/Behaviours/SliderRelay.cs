using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Hands a slider's change on to operations that take no value (the settings switches read their
/// slider themselves). Bound by method group at both ends, so the bindings can be read back.
/// </summary>
public sealed class SliderRelay : Component
{
    /// <summary>What a change of the slider runs.</summary>
    public UiEvent Changed { get; } = new();

    public void Relay(float value) => Changed.Invoke();
}
