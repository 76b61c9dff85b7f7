using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Hands a fixed number to operations that take one: a paint chip's colour, a skin card's number.
/// A button binds <see cref="Send"/>; the operations are bound to <see cref="Target"/> by method
/// group, so both ends of the binding can be read back.
/// </summary>
public sealed class ValueRelay : Component
{
    public int Value { get; set; }

    /// <summary>What a press runs, with <see cref="Value"/>.</summary>
    public UiEvent<int> Target { get; } = new();

    public void Send() => Target.Invoke(Value);
}
