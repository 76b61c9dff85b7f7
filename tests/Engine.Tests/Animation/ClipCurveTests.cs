/*
 * Checks how a clip's curves are read at a given time and how a clip finds its length. Curves are
 * built through AnimationClip and taken from its Curves list, without an animator or a world.
 */
using System.Numerics;
using Hotlane.Engine.Animation;
using Xunit;

namespace Hotlane.Engine.Tests.Animation;

public class ClipCurveTests
{
    // Keys at 0.2 (x=0), 0.6 (x=4), again at 0.6 (x=10: an instant jump) and 1.0 (x=20).
    private static readonly ClipCurve Slide = new AnimationClip()
        .Position("Body", (0.2f, Vector3.Zero), (0.6f, new Vector3(4f, 0f, 0f)), (0.6f, new Vector3(10f, 0f, 0f)), (1f, new Vector3(20f, 0f, 0f)))
        .Curves[0];

    private static readonly ClipCurve Blink = new AnimationClip()
        .Active("Lamp", (0f, true), (0.2f, false), (0.5f, true))
        .Curves[0];

    /// <summary>
    /// 0.4 is halfway from 0 to 4, and 0.8 halfway from 10 to 20. At 0.6, where two keys meet, the
    /// later one wins.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 2f)]
    [InlineData(0.6f, 10f)]
    [InlineData(0.8f, 15f)]
    [InlineData(5f, 20f)]
    public void Evaluate_BlendsBetweenKeys_AndHoldsTheEndsOutside(float time, float x) =>
        Assert.Equal(x, Slide.Evaluate(time).X, 4);

    /// <summary>
    /// A key takes effect exactly at its own time, and 0.49 still holds the value set at 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, false)]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, true)]
    [InlineData(3f, true)]
    public void EvaluateActive_StepsAtEachKey(float time, bool active) =>
        Assert.Equal(active, Blink.EvaluateActive(time));

    [Fact]
    public void ClipWithoutALength_LastsUntilItsLatestKeyOrEvent()
    {
        // The last key is at 0.4 and the event at 0.7, so the event decides.
        var clip = new AnimationClip()
            .Position("Body", (0f, Vector3.Zero), (0.4f, Vector3.One))
            .Event(0.7f, "Honk");

        Assert.Equal(0.7f, clip.Length);
    }
}
