using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Rider;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// Sits on the rider's collider object, after the rider component, and writes down what each
/// contact the rider's handlers have just dealt with came to: a breakable broken by a stunt or a
/// power, an obstacle a power smashed, a pickup taken; and every contact the bot should have
/// avoided: a crash, a side wall, anything touched and still standing. It reads only what the
/// handlers left behind (the object switched off while its street set is still out, the crash
/// flags raised), so it never races the rider for the stunt flag.
/// </summary>
internal sealed class ContactProbe : Component
{
    private bool _crashed;
    private bool _powered;

    // Room for a long ride, so that a test measuring the game's allocations is not billed for the probe's notes.
    public List<string> Hits { get; } = new(capacity: 256);

    /// <summary>Breakables broken by a stunt armed in time.</summary>
    public int StuntedBreakables { get; private set; }

    /// <summary>Obstacles and breakables a boost or a shield smashed.</summary>
    public int Smashed { get; private set; }

    /// <summary>Power-up pickups taken, by tag.</summary>
    public List<string> Pickups { get; } = new(capacity: 256);

    /// <summary>Crashes: contacts that stopped the rider (the first one of a run opens the revive offer).</summary>
    public int Crashes { get; private set; }

    // Before the physics step: a shield spent on a contact is gone by the time the probe hears of it.
    protected override void FixedUpdate()
    {
        _crashed = Crashed;
        _powered = Powered;
    }

    protected override void OnCollisionEnter(Collision collision) => Note(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Note(other);

    private static bool Crashed => Character.revivePlayer || Character.gameOver;

    private static bool Powered => Character.shield || Character.booster;

    private void Note(Collider other)
    {
        var go = other.GameObject;
        var crashed = !_crashed && Crashed;
        var powered = _powered || Powered;
        _crashed = Crashed;
        _powered = Powered;
        var gone = !go.ActiveSelf && SetOf(go).GameObject.ActiveInHierarchy;
        if (Array.IndexOf(StreetTags.PowerUps, go.Tag) >= 0)
        {
            if (gone)
            {
                Pickups.Add(go.Tag);
            }

            return;
        }

        var breakable = go.CompareTag(StreetTags.Breakable);
        if (!breakable && !go.CompareTag(StreetTags.Obstacles) && !go.CompareTag(StreetTags.SideWall))
        {
            return;
        }

        if (crashed)
        {
            Crashes++;
        }
        else if (gone && !go.CompareTag(StreetTags.SideWall))
        {
            // Switched off by the handler with no crash: smashed by a power, or broken by the stunt.
            if (powered)
            {
                Smashed++;
            }
            else
            {
                StuntedBreakables++;
            }

            return;
        }

        var at = Transform.Position;
        Hits.Add($"{(crashed ? "crash: " : string.Empty)}{go.Tag} {go.Name} in {SetOf(go).GameObject.Name} at z {at.Z:0.0}, x {at.X:0.00}, y {at.Y:0.00}, frame {World.Time.FrameCount}{(_powered ? " (power up)" : string.Empty)}");
    }

    private static Transform SetOf(GameObject go)
    {
        var set = go.Transform;
        while (set.Parent is { } parent && parent.Parent is not null)
        {
            set = parent;
        }

        return set;
    }
}
