/*
 * Checks how ShopMovement carries its object from a start point to an end point over time. Build
 * creates one pair of points per argument and places the object at Rest; each StartMove then
 * selects the next pair, and stepping the world advances the glide. The component's id is the
 * index of the current pair and is -1 until the first move.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>The showroom glide: pair after pair, at its speed, and nothing past the last pair or along a pair of no length.</summary>
public sealed class ShopMovementTests : GameTest
{
    /// <summary>
    /// Lies away from all the start and end points used here, so being placed on any pair shows as
    /// a change of position.
    /// </summary>
    private static readonly Vector3 Rest = new(9f, 9f, 9f);

    [Fact]
    public void BeforeTheFirstMove_NothingMoves()
    {
        var (t, glide, _) = Build((Vector3.Zero, new Vector3(4f, 0f, 0f)));

        t.StepSeconds(2f);

        Assert.Equal(Rest, glide.Transform.Position);
        Assert.Equal((-1, false), (glide.id, glide.flag));
    }

    [Fact]
    public void AtSpeed1_APairFourUnitsApart_IsTravelledInFourSeconds_ThenHeld()
    {
        // Build sets no speed, so this relies on the component's own default of 1 unit a second.
        // Four units take 4 seconds: X is 2 after 2 seconds, still below 4 after 3.9, and exactly
        // 4 at the end.
        var (t, glide, _) = Build((Vector3.Zero, new Vector3(4f, 0f, 0f)));

        glide.StartMove();
        t.StepSeconds(2f);
        Assert.Equal(2f, glide.Transform.Position.X, 3);
        t.StepSeconds(1.9f);
        Assert.True(glide.Transform.Position.X < 4f);
        t.StepSeconds(0.1f);
        Assert.Equal(new Vector3(4f, 0f, 0f), glide.Transform.Position);
        t.StepSeconds(3f);
        Assert.Equal(new Vector3(4f, 0f, 0f), glide.Transform.Position);
        Assert.Equal(4f, glide.journeyLength, 5);
    }

    [Fact]
    public void TheNextMove_StartsFromTheNextPairsStart_AndPastTheLastPairNothingMoves()
    {
        var (t, glide, _) = Build((Vector3.Zero, new Vector3(1f, 0f, 0f)), (new Vector3(0f, 5f, 0f), new Vector3(0f, 6f, 0f)));
        glide.StartMove();
        t.StepSeconds(2f);

        glide.StartMove();
        // One frame is enough to jump to the second pair's start at Y = 5; the glide does not
        // travel there from the first pair's end.
        t.Step();
        Assert.Equal(5f, glide.Transform.Position.Y, 1);
        t.StepSeconds(2f);
        Assert.Equal(new Vector3(0f, 6f, 0f), glide.Transform.Position);

        // Both calls ask for a pair that does not exist. The index must stay at 1, and only one of
        // the two calls may write the log line.
        glide.StartMove();
        glide.StartMove();
        t.StepSeconds(1f);

        Assert.Equal(1, glide.id);
        Assert.Equal(new Vector3(0f, 6f, 0f), glide.Transform.Position);
        Assert.Single(t.LogLines, l => l.Contains("no further pair", StringComparison.Ordinal));
    }

    /// <summary>
    /// A pair of equal points has length 0, and dividing the distance covered by it would give NaN
    /// and spoil the position. The component must place the object on the point instead.
    /// </summary>
    [Fact]
    public void APairWhosePointsCoincide_CountsAsArrived()
    {
        var at = new Vector3(2f, 1f, -3f);
        var (t, glide, _) = Build((at, at));

        glide.StartMove();
        t.Step();

        Assert.Equal(at, glide.Transform.Position);
        Assert.False(float.IsNaN(glide.Transform.Position.X));
    }

    [Fact]
    public void ThePointsAreReadEveryFrame_SoAMovingEndPointCarriesTheGlide()
    {
        var (t, glide, ends) = Build((Vector3.Zero, new Vector3(2f, 0f, 0f)));
        glide.StartMove();
        // Three seconds are more than the 2 units need, so the glide has already arrived when the
        // end point moves. One frame must still carry it along.
        t.StepSeconds(3f);

        ends[0].Position = new Vector3(2f, 3f, 0f);
        t.Step();

        Assert.Equal(new Vector3(2f, 3f, 0f), glide.Transform.Position);
    }

    private static (TestWorld T, ShopMovement Glide, Transform[] Ends) Build(params (Vector3 From, Vector3 To)[] pairs)
    {
        var t = new TestWorld();
        ShopMovement glide = null!;
        // Created outside the callback so that it can be returned and a test can move an end point
        // later.
        var ends = new Transform[pairs.Length];
        t.Build(_ =>
        {
            var starts = new Transform[pairs.Length];
            for (var i = 0; i < pairs.Length; i++)
            {
                starts[i] = t.Create("start" + i).Transform;
                starts[i].Position = pairs[i].From;
                ends[i] = t.Create("end" + i).Transform;
                ends[i].Position = pairs[i].To;
            }

            var mover = t.Create("camera");
            mover.Transform.Position = Rest;
            glide = mover.AddComponent<ShopMovement>(m =>
            {
                m.startPoint = starts;
                m.endPoint = ends;
            });
        });
        return (t, glide, ends);
    }
}
