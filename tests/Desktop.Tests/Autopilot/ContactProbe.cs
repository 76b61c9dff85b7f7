using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Rider;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// Sits on the rider's collider object and writes down every contact the bot should have avoided:
/// an "Obstacles" box, a side wall, a "BreakableObject" zone entered without a stunt armed.
/// </summary>
internal sealed class ContactProbe : Component
{
    public List<string> Hits { get; } = [];

    /// <summary>Breakables entered with a stunt armed: passed as the game means them to be.</summary>
    public int StuntedBreakables { get; private set; }

    protected override void OnCollisionEnter(Collision collision) => Note(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Note(other);

    private void Note(Collider other)
    {
        var go = other.GameObject;
        // The rider hears the contact first: a stunt (or a shield or boost) has already broken the
        // object and switched it off, without a crash; a crash would have opened the revive offer.
        var broken = !go.ActiveSelf && !Character.revivePlayer && !Character.gameOver;
        if (go.CompareTag(StreetTags.Breakable) && (broken || Character.brkObj))
        {
            StuntedBreakables++;
            return;
        }

        if (go.CompareTag(StreetTags.Obstacles) || go.CompareTag(StreetTags.SideWall) || go.CompareTag(StreetTags.Breakable))
        {
            var set = other.Transform;
            while (set.Parent is { } parent && parent.Parent is not null)
            {
                set = parent;
            }

            Hits.Add($"{go.Tag} {go.Name} in {set.GameObject.Name} at z {Transform.Position.Z:0.0}, x {Transform.Position.X:0.00}");
        }
    }
}
