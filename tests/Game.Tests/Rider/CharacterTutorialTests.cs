using Hotlane.Engine.Mathematics;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class CharacterTutorialTests : GameTest
{
    private static readonly Color Shown = new(255f, 255f, 255f, 255f);
    private static readonly Color Invisible = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Each point on a fresh store: the awaited swipe, the held rider, the panel, the picture's
    /// colour and sprite (-1: left as it was) and the hint text shown (-1: none).
    /// </summary>
    [Theory]
    [InlineData("Right", "right", 0, -1)]
    [InlineData("Left", "left", 1, -1)]
    [InlineData("Break", "updown", 2, 2)]
    [InlineData("Cust", "updown", -1, 0)]
    [InlineData("PowerUp", "updown", -1, 1)]
    public void ATutorialPoint_ShowsItsHint_AndHoldsTheRiderForItsSwipe(string tag, string awaited, int picture, int text)
    {
        var run = RunRider.Build();
        run.T.Step();
        Assert.True(run.FtueColliders.ActiveSelf);
        run.MainScrImg.Sprite = null;

        run.Enter(tag);

        Assert.True(Character.ftuebool);
        Assert.True(run.Rider.Ftue.ActiveSelf);
        Assert.Equal(awaited == "right", Character.right);
        Assert.Equal(awaited == "left", Character.left);
        Assert.Equal(awaited == "updown", Character.updown);
        Assert.Equal(picture >= 0 ? Shown : Invisible, run.MainScrImg.Color);
        Assert.Same(picture >= 0 ? run.HintSprites[picture] : null, run.MainScrImg.Sprite);
        for (var i = 0; i < run.Rider.InfoText.Length; i++)
        {
            Assert.Equal(i == text, run.Rider.InfoText[i].ActiveSelf);
        }

        // Only the break point finishes the tutorial, and it is saved at once.
        Assert.Equal(tag == "Break" ? 1 : 0, run.T.PrefBackend.Persisted.GetValueOrDefault("FTUE"));
    }

    [Fact]
    public void ARunThatEndsAfterTheBreakPoint_StartsTheNextRunWithoutTutorialZones()
    {
        var run = RunRider.Build();
        run.T.Step();
        run.Enter("Break");

        var next = RunRider.Build(s => s.SetInt("FTUE", run.T.PrefBackend.Persisted["FTUE"]));
        next.T.Step();

        Assert.False(next.FtueColliders.ActiveSelf);
    }
}
