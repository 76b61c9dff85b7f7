using Hotlane.Desktop.Hosting;
using Hotlane.Game.Flow;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public sealed class AntiAliasingChooserTests
{
    [Theory]
    [InlineData(6.0, AntiAliasingSetting.Multisample4x)]
    [InlineData(16.7, AntiAliasingSetting.Multisample4x)] // a 60 Hz display's own pace keeps it
    [InlineData(19.0, AntiAliasingSetting.Off)]
    [InlineData(33.3, AntiAliasingSetting.Off)]
    public void KeepsMultisampling_OnlyWhenTheFramesKeptUpWith60Fps(double medianMs, int choice) =>
        Assert.Equal(choice, AntiAliasingChooser.Choose(medianMs));

    [Fact]
    public void ChoosesFromTheStreetsFrames_AfterTheFirstFew_ByTheirMedian()
    {
        var chooser = new AntiAliasingChooser(playersSession: true, AntiAliasingSetting.NotChosen);

        // The splash draws no street: its frames count for nothing.
        for (var i = 0; i < 500; i++)
        {
            Assert.Null(chooser.FrameShown(drewStreet: false, 40.0));
        }

        // The street's first frames upload what they show: slow, and left out.
        for (var i = 0; i < AntiAliasingChooser.SkippedFrames; i++)
        {
            Assert.Null(chooser.FrameShown(drewStreet: true, 200.0));
        }

        int? choice = null;
        for (var i = 0; i < AntiAliasingChooser.MeasuredFrames; i++)
        {
            // A few slow frames among fast ones: the median is fast.
            choice = chooser.FrameShown(drewStreet: true, i % 5 == 0 ? 40.0 : 9.0);
            Assert.True(i == AntiAliasingChooser.MeasuredFrames - 1 || choice is null);
        }

        Assert.Equal(AntiAliasingSetting.Multisample4x, choice);
        Assert.Null(chooser.FrameShown(drewStreet: true, 9.0));
    }

    [Theory]
    [InlineData(false, AntiAliasingSetting.NotChosen)] // a bot's, a script's, a recording's or a replay's session
    [InlineData(true, AntiAliasingSetting.Off)] // chosen already
    [InlineData(true, AntiAliasingSetting.Multisample4x)]
    public void NeverChooses_OutsideAPlayersSessionOrOnceChosen(bool playersSession, int saved)
    {
        var chooser = new AntiAliasingChooser(playersSession, saved);
        for (var i = 0; i < 1000; i++)
        {
            Assert.Null(chooser.FrameShown(drewStreet: true, 50.0));
        }
    }
}
