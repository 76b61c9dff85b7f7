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
    public void ListThatIsNeverWalked_DoesNotGrowWhenMembersComeAndGo()
    {
        var t = new TestWorld();
        var members = Enumerable.Range(0, 10).Select(i => t.Create("m" + i).AddComponent<Marker>()).ToList();
        var list = new ActiveList<Component>(ListSlots.System2);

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
}
