using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Hands a fixed text to operations that take one: the message the results' share sends with its
/// picture. A button binds <see cref="Send"/>; the operations are bound to <see cref="Target"/>
/// by method group, so both ends of the binding can be read back.
/// </summary>
public sealed class TextRelay : Component
{
    public string Value { get; set; } = string.Empty;

    /// <summary>What a press runs, with <see cref="Value"/>.</summary>
    public UiEvent<string> Target { get; } = new();

    public void Send() => Target.Invoke(Value);
}
