/*
 * Checks that a list of components can change while it is being walked. A walk is BeginWalk, then
 * At for each index below the returned count, then EndWalk; removed members read as null and added
 * ones wait for the next walk. The first and last tests use a list directly, while the two between
 * them go through the world's Update, with one component switching another's object off and on.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

public class ActiveListTests
{
    [Fact]
    public void MembersAddedDuringAWalk_JoinAfterIt_RemovedOnesAreNeverVisited()
    {
        var t = new TestWorld();
        var a = t.Create("a").AddComponent<Marker>();
        var b = t.Create("b").AddComponent<Marker>();
        var c = t.Create("c").AddComponent<Marker>();
        var list = new ActiveList<Component>(ListSlots.System2);
        list.Add(a);
        list.Add(b);

        var visited = new List<Component>();
        var n = list.BeginWalk();
        for (var i = 0; i < n; i++)
        {
            if (list.At(i) is { } member)
            {
                visited.Add(member);
                if (member == a)
                {
                    // b still has its turn ahead and must be skipped. c comes, goes and comes
                    // again within the walk, and must end up in the list exactly once without
                    // being visited.
                    list.Remove(b);
                    list.Add(c);
                    list.Remove(c);
                    list.Add(c);
                }
            }
        }

        list.EndWalk();

        Assert.Equal([a], visited);
        Assert.Equal([a, c], list.ToList());
    }

    [Fact]
    public void MemberSwitchedOffAndOnBeforeItsTurn_StillRunsOnceThatFrame()
    {
        var t = new TestWorld();
        var set = t.Create("set");
        // The recycler is added before the counter, so it updates first and the counter leaves and
        // rejoins with its turn still to come. It must neither lose that turn nor get two.
        t.Create("recycler").AddComponent<Recycler>(r => r.Set = set);
        var counter = set.AddComponent<Counter>();
        t.Step();
        // The first frame is left out of the count; only the three that follow are compared.
        var before = counter.Updates;

        t.Step(3);

        Assert.Equal(before + 3, counter.Updates);
    }

    [Fact]
    public void MemberSwitchedOffAndOnAfterItsTurn_IsNotRunTwice()
    {
        var t = new TestWorld();
        var set = t.Create("set");
        // Here the counter is added first and has already run when its object is switched, so
        // rejoining must not earn it a second call in that frame.
        var counter = set.AddComponent<Counter>();
        t.Create("recycler").AddComponent<Recycler>(r => r.Set = set);
        t.Step();
        var before = counter.Updates;

        t.Step(3);

        Assert.Equal(before + 3, counter.Updates);
    }

    [Fact]
    public void ListThatIsNeverWalked_DoesNotGrowWhenMembersComeAndGo()
    {
        var t = new TestWorld();
        var members = Enumerable.Range(0, 10).Select(i => t.Create("m" + i).AddComponent<Marker>()).ToList();
        var list = new ActiveList<Component>(ListSlots.System2);

        // Without a walk, EndWalk never gets a chance to tidy up, so adding and removing must
        // reuse space by themselves. Otherwise 1000 rounds of 10 members would leave 10000 used
        // places.
        for (var round = 0; round < 1000; round++)
        {
            foreach (var m in members)
            {
                list.Add(m);
            }

            foreach (var m in members)
            {
                list.Remove(m);
            }
        }

        Assert.Equal(16, list.Capacity);
        Assert.Empty(list.ToList());
    }

    private sealed class Marker : Component;

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class Recycler : Component
    {
        public GameObject? Set { get; set; }

        protected override void Update()
        {
            // Both switches happen inside one Update call, so the members leave and rejoin their
            // lists while the Update walk is still running.
            Set!.SetActive(false);
            Set.SetActive(true);
        }
    }
}
