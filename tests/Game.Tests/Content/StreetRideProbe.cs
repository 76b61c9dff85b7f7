using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// Stands in for the rider's zone handling in street tests: counts the zones its box enters,
/// asks for a set on every "BaseTrigger" and switches a zone's parent off on "BaseDeactivate",
/// as the rider does in the game.
/// </summary>
internal sealed class StreetRideProbe : Component
{
    public Action? PlaceSet;

    public int BaseTriggers;

    public List<string> Entered { get; } = [];

    protected override void OnTriggerEnter(Collider other)
    {
        Entered.Add(other.GameObject.Tag);
        if (other.GameObject.CompareTag(StreetTags.BaseTrigger))
        {
            BaseTriggers++;
            PlaceSet?.Invoke();
        }
        else if (other.GameObject.CompareTag(StreetTags.BaseDeactivate))
        {
            other.Transform.Parent?.GameObject.SetActive(false);
        }
    }
}
