/*
 * Checks what SubBaseHandler and TestTrigger do when a body enters a zone. Each test builds a body
 * and a zone at ZonePlace, steps once to settle the start state, then teleports the body with
 * Enter and Leave and reads the log, the active flags or the renderer colour.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class ZoneHandlerTests : GameTest
{
    private static readonly Vector3 ZonePlace = new(0f, 0f, -600f);

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Obstacles", false)]
    [InlineData("Untagged", false)]
    public void SubBaseHandler_RiderArrives_ShowsTheFirstVariantAndHidesTheSecond_OtherBodiesOnlyLog(string tag, bool switches)
    {
        var t = new TestWorld();
        GameObject? body = null, first = null, second = null;
        t.Build(scene =>
        {
            var world = scene.World;
            body = BaseFixture.Body(world, tag);
            var zone = BaseFixture.Zone(world, "Sub zone", "Untagged", ZonePlace);
            first = new GameObject(world, "Open gate", zone.Transform);
            // The start state is the reverse of the switched one: first hidden, second shown. A
            // body that must not switch therefore leaves false and true, which is what the two
            // assertions below expect for it.
            first.SetActive(false);
            second = new GameObject(world, "Closed gate", zone.Transform);
            zone.AddComponent<SubBaseHandler>(h => h.subSets = [first, second]);
        });
        t.Step();

        Enter(t, body!);

        Assert.Equal(1, t.World.Log.Count("Inside Coll Enter Hit"));
        Assert.Equal(switches, first!.ActiveSelf);
        Assert.Equal(!switches, second!.ActiveSelf);
    }

    /// <summary>
    /// The rows cover a lone variant, a null in slot 0 of two, and an empty array; a missing value
    /// of -1 matches no index, so nothing is left out.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(0, -1)]
    public void SubBaseHandler_VariantsMissing_SwitchesWhatIsThere_AndSaysSoOnce(int variants, int missing)
    {
        var t = new TestWorld();
        GameObject? body = null;
        var made = new GameObject?[variants];
        t.Build(scene =>
        {
            var world = scene.World;
            body = BaseFixture.Body(world);
            var zone = BaseFixture.Zone(world, "Sub zone", "Untagged", ZonePlace);
            for (var i = 0; i < variants; i++)
            {
                if (i != missing)
                {
                    made[i] = new GameObject(world, "Variant " + i, zone.Transform);
                    // Variant 0 starts hidden and variant 1 shown, so the final assertions can
                    // pass only if the handler switched them.
                    made[i]!.SetActive(i != 0);
                }
            }

            zone.AddComponent<SubBaseHandler>(h => h.subSets = made!);
        });
        t.Step();

        Enter(t, body!);
        Leave(t, body!);
        // The second entry needs the Leave before it. Two entries must log two hits but only one
        // complaint about the missing variant.
        Enter(t, body!);

        Assert.Equal(2, t.World.Log.Count("Inside Coll Enter Hit"));
        Assert.Single(t.LogLines, l => l.StartsWith("SubBaseHandler: Sub zone has no variant", StringComparison.Ordinal));
        if (variants > 0 && missing != 0)
        {
            Assert.True(made[0]!.ActiveSelf);
        }

        if (variants > 1 && missing != 1)
        {
            Assert.False(made[1]!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("BaseTrigger", true, true)]
    [InlineData("BaseDeactivate", true, false)]
    [InlineData("BaseTrigger", false, false)]
    public void TestTrigger_PaintsATouchedSetRequestZoneRed_AndNothingElse(string tag, bool hasRenderer, bool painted)
    {
        var t = new TestWorld();
        GameObject? body = null;
        MeshRenderer? renderer = null;
        // The start colour differs from opaque red in every channel, alpha included, so a partial
        // repaint would fail.
        var start = new Color(0.2f, 0.6f, 0.9f, 0.5f);
        t.Build(scene =>
        {
            var world = scene.World;
            body = BaseFixture.Body(world);
            body.AddComponent<TestTrigger>();
            var zone = BaseFixture.Zone(world, "Zone", tag, ZonePlace);
            if (hasRenderer)
            {
                renderer = zone.AddComponent<MeshRenderer>(r => r.Color = start);
            }
        });
        t.Step();

        Enter(t, body!);

        // The row without a renderer has no colour to compare; it only takes the body through the
        // touch.
        if (renderer is not null)
        {
            Assert.Equal(painted ? new Color(1f, 0f, 0f, 1f) : start, renderer.Color);
        }
    }

    private static void Enter(TestWorld t, GameObject body)
    {
        body.Transform.LocalPosition = ZonePlace;
        t.Step(2);
    }

    /// <summary>
    /// Moves the body 100 units along z from ZonePlace, then steps so the exit is processed before
    /// any new entry.
    /// </summary>
    private static void Leave(TestWorld t, GameObject body)
    {
        body.Transform.LocalPosition = new Vector3(0f, 0f, -500f);
        t.Step(2);
    }
}
