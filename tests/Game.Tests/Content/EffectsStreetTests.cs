using Hotlane.Content.Effects;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// Every template's breakable things break visibly and come back: each obstacle and breakable
/// carries the component that throws its pieces, in its own colours, and the set's restorer
/// brings it back, with the ramps and side walls the run switches off, at every placement.
/// </summary>
public sealed class EffectsStreetTests(StreetFixture street) : GameTest, IClassFixture<StreetFixture>
{
    public static TheoryData<int> Sets()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < StreetSets.TemplateCount; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryObstacleAndBreakable_BreaksIntoPieces_AndIsRestoredWithRampsAndWalls(int index)
    {
        var set = street.Templates[index];
        var restorer = set.GetComponent<SetRestorer>()!;
        var parts = new HashSet<GameObject>(restorer.Parts);
        var breakables = 0;
        DebrisPool? pool = null;
        foreach (var collider in set.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            var go = collider.GameObject;
            if (go.Tag is StreetTags.Obstacles or StreetTags.Breakable)
            {
                breakables++;
                var breaks = go.GetComponent<BreakApart>();
                Assert.NotNull(breaks);
                Assert.NotNull(breaks.Pool);
                Assert.NotEmpty(breaks.Palette);
                Assert.Contains(go, parts);
                pool ??= breaks.Pool;
                Assert.Same(pool, breaks.Pool);
            }

            if (go.CompareTag(StreetTags.SideWall))
            {
                Assert.Contains(go, parts);
            }

            if (go.CompareTag(StreetTags.Jump))
            {
                Assert.Contains(go.Transform.Parent!.GameObject, parts);
            }
        }

        Assert.Equal(breakables > 0, restorer.Debris is not null);
        Assert.Same(pool, restorer.Debris);
    }
}
