using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;

namespace Hotlane.Engine.Tests.Physics;

/// <summary>Writes every contact its object is told about into a shared journal, as "label.Trigger(other)".</summary>
public sealed class ContactJournal : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "?";

    /// <summary>Runs after the entry is written; handlers in tests change the world from here.</summary>
    public Action<Collider>? OnContact { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Journal.Add(Label + ".Trigger(" + other.Name + ")");
        OnContact?.Invoke(other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Journal.Add(Label + ".Collision(" + collision.GameObject.Name + ")");
        OnContact?.Invoke(collision.Collider);
    }
}
