/*
 * Pins down how frame time becomes fixed steps and DeltaTime: scaling, the cap, rounding and a
 * zero step length. FixedCounter counts its FixedUpdate calls and keeps the DeltaTime seen in
 * each, which the tests compare with the time fed in.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

public class TimeTests
{
    /// <summary>
    /// Expected steps are the total scaled time divided by the 1/60 s step: ten frames of 1/30 s
    /// make 1/3 s, or 20 steps, and ten of 1/60 s at half scale make 5.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 10, 10)]
    [InlineData(1f / 30f, 1f, 10, 20)]
    [InlineData(1f / 120f, 1f, 10, 5)]
    [InlineData(1f / 60f, 0.5f, 10, 5)]
    [InlineData(1f / 60f, 0f, 10, 0)]
    public void FixedSteps_FollowAccumulatedScaledTime(float frame, float scale, int frames, int expectedSteps)
    {
        var t = new TestWorld { FrameTime = frame };
        var counter = t.Create("c").AddComponent<FixedCounter>();
        t.World.Time.TimeScale = scale;

        t.Step(frames);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    /// <summary>
    /// As a double, 1f / 60f is about 8.7e-10 above 1.0 / 60.0. Even 1e-9 extra a frame adds up to
    /// just 5e-6 s in 5000 frames, far below one step, so no frame may give none or two.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1f / 60f)]
    [InlineData((1.0 / 60.0) + 1e-9)]
    public void FramesOfOneStepRoundedEitherWay_GiveExactlyOneStepEach_WithoutDrift(double frame)
    {
        var world = new World();
        var counter = new GameObject(world, "c").AddComponent<FixedCounter>();
        var missed = 0;
        for (var i = 0; i < 5000; i++)
        {
            var before = counter.Steps;
            world.RunFrame(frame);
            if (counter.Steps != before + 1)
            {
                missed++;
            }
        }

        Assert.Equal(0, missed);
    }

    [Fact]
    public void FixedDeltaTime_CannotBeZero()
    {
        var t = new TestWorld();
        t.World.Time.FixedDeltaTime = 0f;

        t.Step();

        Assert.True(t.World.Time.FixedDeltaTime > 0f);
    }

    [Fact]
    public void DeltaTime_IsScaledAndCapped_AndReadsTheFixedStepInsideFixedUpdate()
    {
        var t = new TestWorld { FrameTime = 2f };
        var counter = t.Create("c").AddComponent<FixedCounter>();

        t.Step();

        // The 2 s frame is cut to 1/3 s, which holds 20 steps of 1/60 s.
        Assert.Equal(1f / 3f, t.World.Time.DeltaTime, 5);
        Assert.Equal(20, counter.Steps);
        Assert.All(counter.FixedDeltas, d => Assert.Equal(1f / 60f, d, 6));

        t.World.Time.TimeScale = 0f;
        t.FrameTime = 1f / 60f;
        t.Step();
        Assert.Equal(0f, t.World.Time.DeltaTime);
        Assert.Equal(1f / 60f, t.World.Time.UnscaledDeltaTime, 6);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        public List<float> FixedDeltas { get; } = [];

        protected override void FixedUpdate()
        {
            Steps++;
            FixedDeltas.Add(Time.DeltaTime);
        }
    }
}
