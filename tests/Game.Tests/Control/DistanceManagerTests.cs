/*
 * Checks that the metres a rider covers are added up, shown on a label and, at game over, credited
 * to the current mission in the saved preferences. The constructor builds a small world with a
 * rider and a label, and each test drives it by stepping frames. The running distance and the
 * game-over flags are static, so a test takes one step to get past the start reset before writing
 * them, except the test of that reset.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using System.Numerics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Control;

public sealed class DistanceManagerTests : GameTest
{
    private readonly TestWorld _t = new();
    private readonly GameObject _rider;
    private readonly Text _label;

    public DistanceManagerTests()
    {
        // A readonly field can't be assigned inside a lambda, even in the constructor, so the
        // objects pass through locals.
        GameObject? rider = null;
        Text? label = null;
        _t.Build(_ =>
        {
            label = _t.Create("Distance").AddComponent<Text>();
            rider = _t.Create("Rider");
            // Starting away from the origin, so that a first step measuring from zero would show
            // up as 40 metres.
            rider.Transform.Position = new Vector3(0f, 0f, 40f);
            rider.AddComponent<DistanceManager>(d => d.distance = label);
        });
        _rider = rider!;
        _label = label!;
    }

    [Fact]
    public void AtStart_TheRunsDistanceIsZero_WhateverTheLastRunLeft()
    {
        DistanceManager.distanceTravelled = 812f;

        _t.Step();

        Assert.Equal(0f, DistanceManager.distanceTravelled);
        Assert.Equal("0", _label.Value);
    }

    [Fact]
    public void EveryMovement_AddsItsStraightLineLength()
    {
        _t.Step();

        // A 3-4-5 triangle gives 5 metres and the next move 7.5, so 12.5 in all; the label rounds
        // that half to the even 12.
        _rider.Transform.Position += new Vector3(3f, 4f, 0f);
        _t.Step();
        _rider.Transform.Position += new Vector3(0f, 0f, -7.5f);
        _t.Step();

        Assert.Equal(12.5f, DistanceManager.distanceTravelled, 4);
        Assert.Equal("12", _label.Value);
    }

    [Theory]
    [InlineData(99.5f, "100")]
    [InlineData(100.5f, "100")]
    [InlineData(101.5f, "102")]
    [InlineData(2.5f, "2")]
    [InlineData(1234.49f, "1234")]
    public void TheLabel_RoundsHalvesToTheEvenNeighbour(float metres, string shown)
    {
        _t.Step();
        DistanceManager.distanceTravelled = metres;

        _t.Step();

        Assert.Equal(shown, _label.Value);
    }

    [Fact]
    public void TheLabelText_IsBuiltOnlyWhenTheShownNumberChanges()
    {
        _t.Step();
        DistanceManager.distanceTravelled = 10.2f;
        _t.Step();
        var text = _label.Value;

        DistanceManager.distanceTravelled = 10.4f;
        _t.Step();
        // 10.2 and 10.4 both round to 10. Same compares references, so the label must keep its
        // string, not just show equal text.
        Assert.Same(text, _label.Value);

        DistanceManager.distanceTravelled = 10.6f;
        _t.Step();
        Assert.Equal("11", _label.Value);
    }

    /// <summary>
    /// Task 2 adds the rounded metres to DistanceMission, 40 + 950 = 990; task 3 sets marks
    /// instead. The key names don't give the limits: 99.5 rounds to 100 and earns Done500, 499.6
    /// rounds to 500 and earns Done1000 too, and 1000 earns all three.
    /// </summary>
    public static TheoryData<float, int, int, int, (int, int, int)> Runs() => new()
    {
        // distance, TaskID, DistanceMission before, DistanceMission after, (Done500, Done1000, Done2000)
        { 499.6f, 3, 0, 0, (1, 1, 0) },
        { 950.4f, 2, 40, 990, (0, 0, 0) },
        { 950.4f, 1, 40, 40, (0, 0, 0) },
        { 99.4f, 3, 0, 0, (0, 0, 0) },
        { 99.5f, 3, 0, 0, (1, 0, 0) },
        { 1000f, 3, 0, 0, (1, 1, 1) },
        { 2500f, 0, 7, 7, (0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheFinalGameOver_CreditsTheCurrentDistanceMission(
        float metres, int taskId, int missionBefore, int missionAfter, (int Done500, int Done1000, int Done2000) done)
    {
        _t.Prefs.SetInt("TaskID", taskId);
        _t.Prefs.SetInt("DistanceMission", missionBefore);
        _t.Prefs.Save();
        _t.Step();
        DistanceManager.distanceTravelled = metres;

        Character.gameOverDist = true;
        Character.gameOverDistSingleRun = true;
        _t.Step();

        // One-shot: consumed whatever the mission, and credited once only.
        Assert.False(Character.gameOverDist);
        Assert.False(Character.gameOverDistSingleRun);
        // Flags that survived would credit the run again here: 990 would become 1940.
        _t.Step(3);

        Assert.Equal(0, RandomMission.missionDistance);
        Assert.Equal(missionAfter, Saved("DistanceMission"));
        Assert.Equal(done, (Saved("Done500"), Saved("Done1000"), Saved("Done2000")));
        if (taskId == 3)
        {
            Assert.Equal(MathX.RoundToEven(metres), RandomMission.missionDistanceSingleRun);
        }
    }

    [Fact]
    public void AMissionOutsideTheDistanceChains_WritesNoKeyAtAll()
    {
        _t.Prefs.SetInt("TaskID", 1);
        _t.Prefs.Save();
        // Read after the set-up's own Save, so only writes made by the steps below can change the
        // count.
        var writes = _t.PrefBackend.WriteCount;
        _t.Step();
        DistanceManager.distanceTravelled = 1500f;

        Character.gameOverDist = true;
        Character.gameOverDistSingleRun = true;
        _t.Step();

        Assert.False(Character.gameOverDist || Character.gameOverDistSingleRun);
        Assert.Equal(writes, _t.PrefBackend.WriteCount);
        Assert.Equal(new[] { "TaskID" }, _t.PrefBackend.Persisted.Keys);
    }

    [Fact]
    public void AShortRun_LeavesAnEarnedDistanceMarkAsItWas()
    {
        _t.Prefs.SetInt("TaskID", 3);
        _t.Prefs.SetInt("Done500", 1);
        _t.Prefs.Save();
        _t.Step();
        DistanceManager.distanceTravelled = 50f;

        Character.gameOverDistSingleRun = true;
        _t.Step();

        Assert.Equal(1, Saved("Done500"));
        Assert.Equal(50, RandomMission.missionDistanceSingleRun);
    }

    /// <summary>
    /// Reads what reached the backend, not what was merely set. A missing key reads as 0, so an
    /// expected 0 also covers a key that was never written.
    /// </summary>
    private int Saved(string key) => _t.PrefBackend.Persisted.GetValueOrDefault(key);
}
