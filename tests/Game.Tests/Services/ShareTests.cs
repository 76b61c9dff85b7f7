/*
 * Drives the Share component against a temporary folder, a clock with a set start time and two
 * fakes: a screen that returns one-colour pictures and a share sheet that keeps its requests. The
 * constructor wires these together, builds the component and steps once. Each test then presses a
 * share or clear method, steps the world and checks the files in the folder and the requests on
 * the sheet.
 */
using Hotlane.Engine.Capture;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Platform;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Services;

public sealed class ShareTests : GameTest, IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's pictures, and Dispose
    /// removes the folder afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hotlane-share-").FullName;
    private readonly RecordingSheet _sheet = new();
    private readonly TestWorld _t;
    private readonly Share _share;

    public ShareTests()
    {
        // This start time is where the "05-03-2024_17:30:05" in the expected file names comes
        // from.
        _t = new TestWorld(clockStart: new DateTime(2024, 3, 5, 17, 30, 5, DateTimeKind.Local), dataDirectory: _folder);
        _t.World.Capture.Source = new FlatScreen();
        Platforms.ShareSheet = _sheet;
        Share share = null!;
        _t.Build(_ => share = _t.Create("Share").AddComponent<Share>());
        _t.Step();
        _share = share;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ShareWithText_DeletesAnOldCaptureFirst_AndWaitsForTheNewOne()
    {
        var capture = Path.Combine(_folder, "screenshot.png");
        // Three bytes that no real capture would produce, so the last assertion can tell a new
        // picture from the old file.
        File.WriteAllBytes(capture, [1, 2, 3]);

        _share.ShareScreenshotWithText("my run");

        // Checked before any step: the old file must go within the call itself, or the wait for
        // the new one could end on the stale picture.
        Assert.False(File.Exists(capture));
        Assert.Empty(_sheet.Requests);
        _t.StepSeconds(0.2f);
        var request = Assert.Single(_sheet.Requests);
        Assert.Equal(new ShareRequest("my run", capture, "", "", "image/png", true, ""), request);
        Assert.NotEqual([1, 2, 3], File.ReadAllBytes(capture));
    }

    [Fact]
    public void ShareWithText_WhilePaused_StillOpens()
    {
        // Scaled time stands still at zero, so a wait counted in scaled seconds would never end.
        _t.World.Time.TimeScale = 0f;

        _share.ShareScreenshotWithText("paused");
        _t.StepSeconds(0.3f);

        Assert.Single(_sheet.Requests);
    }

    [Fact]
    public void ShareWithText_WithNoScreenToCapture_NeverOpens()
    {
        // With no source no picture is written, and a full second, well beyond the waits used
        // above, must still bring no request.
        _t.World.Capture.Source = null;

        _share.ShareScreenshotWithText("headless");
        _t.StepSeconds(1f);

        Assert.Empty(_sheet.Requests);
    }

    [Fact]
    public void ScreenshotTwiceInOneSecond_WritesOneFile_AndOpensTheSheetTwice()
    {
        _share.Screenshot();
        _t.Step();
        // Only one frame has passed, so the clock still shows the same second; both presses get
        // the same name and share one file.
        _share.Screenshot();
        _t.Step(3);

        var name = "05-03-2024_17" + (ShareFileNames.ColonAllowed ? ":30:05" : "-30-05") + "_screenshot.png";
        Assert.Equal([name], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Equal(2, _sheet.Requests.Count);
        Assert.All(_sheet.Requests, r => Assert.Equal(new ShareRequest("Test text", Path.Combine(_folder, name), "", "Test subject.", "image/png", true, "Select sharing app"), r));
    }

    [Theory]
    [InlineData(true, "05-03-2024_17:30:05_screenshot.png")]
    [InlineData(false, "05-03-2024_17-30-05_screenshot.png")]
    public void TheDatedName_KeepsColonsWhereTheSystemAllowsThem(bool colonAllowed, string expected)
    {
        Assert.Equal(expected, ShareFileNames.Dated(new DateTime(2024, 3, 5, 17, 30, 5), "screenshot.png", colonAllowed));
        Assert.True(ShareFileNames.IsDated(expected, "screenshot.png"));
    }

    [Fact]
    public void OnLinux_TheNameHasItsColons()
    {
        if (OperatingSystem.IsLinux())
        {
            Assert.True(ShareFileNames.ColonAllowed);
        }
    }

    [Fact]
    public void Clear_DeletesOnlyThePicturesThisControlWrote()
    {
        // The second list holds near misses: a year-first date, a one-digit day and an extra
        // ending after ".png" must all survive the clearing.
        string[] ours = ["screenshot.png", "05-03-2024_17:30:05_screenshot.png", "05-03-2024_17-30-06_screenshot.png"];
        string[] others = ["screenshot-2026-12-24_18-00-05.png", "screenshot-2026-12-24_18-00-05-2.png", "holiday.png", "notes.txt", "1-03-2024_17:30:05_screenshot.png", "05-03-2024_17:30:05_screenshot.png.bak"];
        // Names with a colon are left out where the system refuses them, and the expected list
        // below is filtered the same way.
        foreach (var name in ours.Where(n => ShareFileNames.ColonAllowed || !n.Contains(':')).Concat(others.Where(n => ShareFileNames.ColonAllowed || !n.Contains(':'))))
        {
            File.WriteAllText(Path.Combine(_folder, name), "x");
        }

        Directory.CreateDirectory(Path.Combine(_folder, "sub"));
        // A matching name one level down shows that clearing does not go into subfolders.
        File.WriteAllText(Path.Combine(_folder, "sub", "screenshot.png"), "x");

        _share.Clear_SavedScreenShots();

        var left = Directory.GetFiles(_folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(others.Where(n => ShareFileNames.ColonAllowed || !n.Contains(':')).Order(), left);
        Assert.True(File.Exists(Path.Combine(_folder, "sub", "screenshot.png")));
    }

    private sealed class RecordingSheet : IShareSheet
    {
        public List<ShareRequest> Requests { get; } = [];

        public void Share(ShareRequest request) => Requests.Add(request);
    }

    // A small screen of one colour, a new picture at every read.
    private sealed class FlatScreen : IPixelSource
    {
        private byte _shade;

        public Image? ReadScreen()
        {
            var image = new Image(4, 4);
            // The shade goes 40, 80 and so on up to 240, then wraps to 24, so neighbouring reads
            // always differ.
            _shade += 40;
            for (var y = 0; y < 4; y++)
            {
                for (var x = 0; x < 4; x++)
                {
                    image.SetPixel(x, y, _shade, 80, 120);
                }
            }

            return image;
        }
    }
}
