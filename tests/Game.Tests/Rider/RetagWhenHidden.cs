using Hotlane.Engine.Core;

namespace Hotlane.Game.Tests.Rider;

/// <summary>Gives its zone another tag the moment the zone stops being active: a probe of what the handler tests after a row hid it.</summary>
internal sealed class RetagWhenHidden : Component
{
    public string NewTag { get; set; } = "Untagged";

    protected override void OnDisable() => GameObject.Tag = NewTag;
}
