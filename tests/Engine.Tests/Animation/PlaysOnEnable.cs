using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Tests.Animation;

/// <summary>Jumps its object's animator to a state from its own OnEnable, as a game script on the same object may.</summary>
public sealed class PlaysOnEnable : Component
{
    public string State { get; set; } = string.Empty;

    protected override void OnEnable() => GetComponent<Animator>()?.Play(State);
}
