/*
 * Checks what a clone shares with its template and what it gets for itself. Each test fills a
 * component on a template object, clones the object through the world and compares the two
 * components. References into the copied tree must lead to the copies and references outside it
 * stay as they are, also inside collections and delegates. A clone of an inactive template stays
 * asleep until it is switched on.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

public class CloneTests
{
    [Fact]
    public void Clone_RemapsReferencesInsideTheCopiedTree_AndKeepsOutsideOnes()
    {
        var t = new TestWorld();
        var outside = t.Create("outside");
        var template = t.Create("set");
        var child = t.Create("zone", template.Transform);
        child.Tag = "BaseTrigger";
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var holder = template.AddComponent<Holder>();
        holder.child = child;
        holder.childTransform = child.Transform;
        holder.outside = outside;
        // Mixing an inside and an outside object shows that each element is decided on its own:
        // the copy must hold the copied child next to the same outside.
        holder.items = [child, outside];
        holder.list = [child];
        // A component that refers to itself must lead to its copy and not send the cloning round
        // in circles.
        holder.self = holder;
        // The delegate carries its target, so the copy's callback has to be bound to the copied
        // holder; otherwise calling it would act on the template.
        holder.callback = holder.Ping;

        // outside serves twice: as a reference that must be kept and as the parent given to the
        // copy.
        var copy = t.World.Clone(template, outside.Transform);
        var copied = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, copied.child);
        Assert.Same(copiedChild.Transform, copied.childTransform);
        Assert.Same(outside, copied.outside);
        Assert.Equal([copiedChild, outside], copied.items);
        Assert.NotSame(holder.items, copied.items);
        Assert.Equal([copiedChild], copied.list);
        Assert.Same(copied, copied.self);
        Assert.Same(copied, copied.callback!.Target);
        Assert.Equal("BaseTrigger", copiedChild.Tag);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.Transform.LocalPosition);
        Assert.Same(outside.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Clone_GetsItsOwnCollections_WithReferencesRemapped_AndNoRoutineHandleOfTheTemplate()
    {
        var t = new TestWorld();
        var template = t.Create("set");
        var zone = t.Create("zone", template.Transform);
        var bag = template.AddComponent<Bag>();
        bag.byName["zone"] = zone;
        bag.seen.Add(3);
        bag.queue.Enqueue(zone);
        // A stack lists its newest item first, here 2, 1. Copying it by pushing the items in that
        // order would turn it round, which the check for [2, 1] catches.
        bag.stack.Push(1);
        bag.stack.Push(2);
        // Looking up "coins" in the copy only succeeds if the set's case-ignoring comparer was
        // carried over with its contents.
        bag.caseless.Add("Coins");
        bag.running = bag.StartRoutine(Forever());

        var copied = t.World.Clone(template).GetComponent<Bag>()!;
        // Adding to the copy alone shows that the sets are separate. The check sorts the items
        // because a hash set promises no order.
        copied.seen.Add(4);

        Assert.Equal([3], bag.seen);
        Assert.Equal([3, 4], copied.seen.Order());
        Assert.NotSame(zone, copied.byName["zone"]);
        Assert.Same(copied.GameObject.Transform.GetChild(0).GameObject, copied.byName["zone"]);
        Assert.Same(copied.byName["zone"], copied.queue.Peek());
        Assert.Equal([2, 1], copied.stack);
        Assert.Contains("coins", copied.caseless);
        // The handle belongs to a routine started on the template, so the copy must not hold it,
        // while the template keeps its own.
        Assert.Null(copied.running);
        Assert.NotNull(bag.running);
    }

    [Fact]
    public void CloneOfAnInactiveTemplate_StaysAsleep_AndWakesConfiguredWhenSwitchedOn()
    {
        var t = new TestWorld();
        var template = t.Create("template");
        // Switched off before the recorder is added, so the template does not wake and its journal
        // stays empty throughout.
        template.SetActive(false);
        var journal = new List<string>();
        template.AddComponent<Recorder>(r => r.Journal = journal);

        var copy = t.World.Clone(template);
        var copyJournal = copy.GetComponent<Recorder>()!.Journal;
        t.Step();
        Assert.Empty(journal);
        Assert.Empty(copyJournal);

        // Lists are copied with the component, so the clone writes into its own journal.
        copy.SetActive(true);
        Assert.NotSame(journal, copyJournal);
        Assert.Equal(["r.Awake", "r.OnEnable"], copyJournal);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Never finishes, so the template's routine cannot end and affect the handle before it is
    /// checked.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Holds one field for each kind of collection under test, plus a routine handle, which has to
    /// be cleared and not copied.
    /// </summary>
    private sealed class Bag : Component
    {
#pragma warning disable SA1401, IDE1006 // Plain public fields, as the game's components declare them.
        public Dictionary<string, GameObject> byName = [];
        public HashSet<int> seen = [];
        public Queue<GameObject> queue = new();
        public Stack<int> stack = new();
        public HashSet<string> caseless = new(StringComparer.OrdinalIgnoreCase);
        public Hotlane.Engine.Routines.Routine? running;
#pragma warning restore SA1401, IDE1006
    }

    private sealed class Holder : Component
    {
#pragma warning disable SA1401, IDE1006 // Plain public fields, as the game's components declare them.
        public GameObject? child;
        public Transform? childTransform;
        public GameObject? outside;
        public GameObject[] items = [];
        public List<GameObject> list = [];
        public Holder? self;
        public Action? callback;
#pragma warning restore SA1401, IDE1006

        /// <summary>
        /// Does nothing, since the test only looks at which holder the delegate is bound to.
        /// </summary>
        public void Ping()
        {
        }
    }
}
