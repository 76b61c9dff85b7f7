/*
 * Builds the demo and bench scenes in a test world, without a window, and runs one StaticBatcher
 * update over their renderers. The update sorts them into merged batches and a Dynamic list of
 * those drawn alone, and the tests count both against the scenes' own constants. The last test
 * leaves batching aside and presses the demo's button to see the scooter stop.
 */
using Hotlane.Content.Demo;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

/// <summary>The stand-in scenes are built so that the street costs one draw per piece.</summary>
public class DemoSceneBatchingTests
{
    [Fact]
    public void DemoStreet_IsOneBatchPerPiecePlusTheProps_AndOnlyMovingOrSeeThroughPartsDrawAlone()
    {
        var t = new TestWorld();
        t.Build(DemoScene.Build, "Splash");
        var batcher = new StaticBatcher();

        batcher.Update(t.World.Rendering);

        // The one batch beyond the street pieces holds the props.
        Assert.Equal(DemoScene.StreetPieces + 1, batcher.ActiveBatches.Count);
        Assert.DoesNotContain(batcher.ActiveBatches, b => b.Root is null);
        // A renderer that is static and opaque has no reason to be drawn alone; the name is passed
        // so that a failure tells which one it was.
        Assert.All(batcher.Dynamic, r => Assert.True(!r.IsStatic || r.IsTransparent, r.Name));
        Assert.Contains(batcher.Dynamic, r => r.IsTransparent);
    }

    [Fact]
    public void BenchScene_Has2000StaticBoxesIn40Batches_And20DrawnAlone()
    {
        var t = new TestWorld();
        t.Build(BenchScene.Build, "bench");
        var batcher = new StaticBatcher();

        batcher.Update(t.World.Rendering);

        Assert.Equal(BenchScene.Pieces, batcher.ActiveBatches.Count);
        Assert.All(batcher.ActiveBatches, b => Assert.Equal(BenchScene.BoxesPerPiece, b.MemberCount));
        Assert.Equal(BenchScene.Movers, batcher.Dynamic.Count);
    }

    [Fact]
    public void DemoButton_StopsTheScooter_AndSaysSo()
    {
        var t = new TestWorld();
        t.Build(DemoScene.Build, "Splash");
        t.Step(10);
        var scooter = t.Scene.FindAnywhere("Scooter")!;
        var drive = scooter.GetComponent<ScooterDrive>()!;
        var button = t.World.Ui.FindActiveByName("Toggle button")!.GetComponent<Hotlane.Engine.UI.Button>()!;

        button.Press();
        // The position is taken after the press but before any further step, so movement in the
        // next 30 steps would show up in the comparison, which rounds to three decimals.
        var stoppedAt = scooter.Transform.Position.Z;
        t.Step(30);

        Assert.False(drive.Driving);
        Assert.Equal(stoppedAt, scooter.Transform.Position.Z, 3);
        Assert.Equal(ScooterDrive.StartLabel, drive.Label!.Value);
    }
}
