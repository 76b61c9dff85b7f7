using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Testing;

namespace Hotlane.Engine.Tests.Physics;

/// <summary>Builds the small scenes of the physics tests: boxes, bodies and a shared contact journal.</summary>
internal sealed class PhysicsScene
{
    public TestWorld T { get; } = new();

    public List<string> Journal { get; } = [];

    public PhysicsWorld Physics => T.World.Physics;

    /// <summary>A box collider on a new object, with a journal entry writer labelled by the object's name.</summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var go = T.Create(name, parent);
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
        Listen(go);
        return box;
    }

    /// <summary>A unit box with a rigid body (no gravity unless asked).</summary>
    public RigidBody Body(string name, Vector3 position, bool gravity = false, Transform? parent = null, bool trigger = false)
    {
        var box = Box(name, position, Vector3.One, trigger, parent);
        return box.GameObject.AddComponent<RigidBody>(b => b.UseGravity = gravity);
    }

    /// <summary>A flat ground slab whose top is at y = 0.</summary>
    public BoxCollider Ground(float size = 40f) => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    public ContactJournal Listen(GameObject go) =>
        go.GetComponent<ContactJournal>() ?? go.AddComponent<ContactJournal>(j =>
        {
            j.Journal = Journal;
            j.Label = go.Name;
        });

    public void Step(int frames = 1) => T.Step(frames);

    /// <summary>The journal since the last call, and a fresh start for the next one.</summary>
    public List<string> Take()
    {
        var copy = new List<string>(Journal);
        Journal.Clear();
        return copy;
    }
}
