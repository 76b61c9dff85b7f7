/*
 * Checks that a customer shows one randomly chosen speech bubble whenever its street set is
 * switched on and hides it when the set is switched off.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class NpcBubbleTests : GameTest
{
    [Fact]
    public void Placement_ShowsOneRandomBubbleAndTheSetLeavingHidesIt()
    {
        var t = new TestWorld();
        GameObject? set = null;
        NpcBubble? customer = null;
        var bubbles = new GameObject[3];
        t.Build(_ =>
        {
            set = t.Create("Set");
            // Kept off while building, so that the first choice is made by the first placement in
            // the loop.
            set.SetActive(false);
            var npc = t.Create("Customer", set.Transform);
            for (var i = 0; i < bubbles.Length; i++)
            {
                bubbles[i] = t.Create("Bubble" + i, npc.Transform);
                bubbles[i].SetActive(false);
            }

            customer = npc.AddComponent<NpcBubble>(b => b.randombubble = bubbles);
        });
        var seen = new HashSet<int>();

        for (var placement = 0; placement < 40; placement++)
        {
            set!.SetActive(true);
            Assert.Equal([customer!.i], Enumerable.Range(0, bubbles.Length).Where(i => bubbles[i].ActiveSelf));
            seen.Add(customer.i);

            set.SetActive(false);
            // ActiveSelf matters here: with the set off, ActiveInHierarchy would be false even for
            // a bubble left switched on.
            Assert.DoesNotContain(bubbles, b => b.ActiveSelf);
        }

        // With even draws, the chance that 40 placements miss one of the three is below one in a
        // million.
        Assert.Equal([0, 1, 2], seen.Order());
    }
}
