using Hotlane.Engine.Core;

namespace Hotlane.Engine.Tests.UI;

/// <summary>A game-side component whose operations buttons and sliders are bound to.</summary>
internal sealed class ClickCounter : Component
{
    public int Clicks { get; private set; }

    public List<float> Values { get; } = [];

    public void Count() => Clicks++;

    public void Record(float value) => Values.Add(value);
}
