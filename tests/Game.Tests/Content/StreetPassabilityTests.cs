using Hotlane.Content;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// Every set can be ridden through: at top speed and at boost speed, from whichever lane the set
/// before it left the rider in, some swipes get the rider's box past every solid obstacle and
/// past every breakable with a stunt. Checked on the built objects' boxes, not on the data.
/// </summary>
public sealed class StreetPassabilityTests(StreetFixture street) : GameTest, IClassFixture<StreetFixture>
{
    public static TheoryData<int, float> SetsAndSpeeds()
    {
        var data = new TheoryData<int, float>();
        for (var i = 0; i < StreetSets.TemplateCount; i++)
        {
            data.Add(i, Tuning.TopSpeed);
            data.Add(i, Tuning.BoostSpeed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SetsAndSpeeds))]
    public void Set_FromEveryEntryLane_HasAWayThrough(int index, float speed)
    {
        var course = StreetCourse.Of(street.Templates[index], StreetSets.Designs[index].LaneCount);

        // Every set ends with the rider at rest in one of the three common lanes, so any of them
        // can be where the next set begins.
        for (var lane = 0; lane < 3; lane++)
        {
            Assert.True(StreetSwipeSearch.Find(course, speed, lane) is not null, "set " + index + " has no way through from lane " + lane + " at " + speed + " m/s");
        }
    }

    [Theory]
    [InlineData("5: .|BBB|.", false)]
    [InlineData("5: .|BXB|.", true)]
    [InlineData("5: .|XXX|.", true)]
    [InlineData("3: .|.BB|.; 4.2: .|BB.|.", false)]
    [InlineData("4: .|BB.|.; 5.5: .|.BB|.", false)]
    [InlineData("4: .|BB.|.; 8: .|.BB|.", true)]
    public void Search_OnTrialLayouts_TellsPassableFromBlocked(string rows, bool passable)
    {
        // The search itself must be able to say no, or the test above proves nothing.
        var world = new Hotlane.Engine.Testing.TestWorld();
        GameObject set = null!;
        world.Build(scene => set = StreetSets.BuildSet(scene.World, new GameObject(scene.World, "Trial").Transform, new SetDesign(0, Neighbourhood.Downtown, SetExtras.None, SetDesignParser.ParseRows(rows, 3))));
        var course = StreetCourse.Of(set, 3);

        Assert.Equal(passable, StreetSwipeSearch.Find(course, Tuning.TopSpeed, 1) is not null);
    }

    [Fact]
    public void Search_TwoBreakablesInOneLane_NeedTwoStunts()
    {
        var world = new Hotlane.Engine.Testing.TestWorld();
        GameObject set = null!;
        world.Build(scene => set = StreetSets.BuildSet(scene.World, new GameObject(scene.World, "Trial").Transform, new SetDesign(0, Neighbourhood.Downtown, SetExtras.None, SetDesignParser.ParseRows("3: .|XXX|.; 7: .|XXX|.", 3))));

        var plan = StreetSwipeSearch.Find(StreetCourse.Of(set, 3), Tuning.TopSpeed, 1);

        Assert.NotNull(plan);
        Assert.Equal(2, plan.Count(s => s.Swipe is Hotlane.Engine.Input.SwipeDirection.Up));
    }
}
