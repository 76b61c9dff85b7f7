/*
 * Checks when screen captures are written, where they may land and what happens when one fails.
 * CaptureToFile only queues a name and returns whether it was accepted; the files are written at
 * the end of the frame, when the test steps the world. The tests then look at the files on disk,
 * the log lines, PendingCount and the number of times the fake screen was read. World, screen and
 * directory are shared fields, set up anew for each test.
 */
using System.Collections;
using Hotlane.Engine.Capture;
using Hotlane.Engine.Core;
using Hotlane.Engine.Routines;
using Hotlane.Engine.Testing;
using Hotlane.Engine.Tests.Files;
using Xunit;

namespace Hotlane.Engine.Tests.Capture;

public sealed class ScreenCaptureTests : IDisposable
{
    // The data directory sits one level down and does not exist yet, so the tests see both that
    // it is created and that nothing lands beside it.
    private readonly TempDirectory _outer = new();
    private readonly string _data;
    private readonly TestWorld _t;
    private readonly FakePixelSource _screen;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with an empty queue. The
    /// screen size set here is the 40 x 24 that the PNG header is later compared with.
    /// </summary>
    public ScreenCaptureTests()
    {
        _data = Path.Combine(_outer.Path, "data");
        _t = new TestWorld(dataDirectory: _data);
        _t.World.Screen.Width = 40;
        _t.World.Screen.Height = 24;
        _screen = new FakePixelSource(_t.World);
        _t.World.Capture.Source = _screen;
    }

    public void Dispose() => _outer.Dispose();

    [Fact]
    public void CaptureToFile_WritesNothingDuringTheFrame_ThenAPngOfTheScreenAtItsEnd()
    {
        var photographer = _t.Create("camera").AddComponent<Photographer>(p => p.FileName = "shot.png");
        var file = Path.Combine(_data, "shot.png");

        _t.Step();

        Assert.True(photographer.Asked);
        // The request was made in Update, so a file already visible in LateUpdate would mean it
        // was written in mid-frame.
        Assert.False(photographer.ExistedInLateUpdate);
        Assert.Equal(1, _screen.Calls);
        var png = File.ReadAllBytes(file);
        Assert.Equal((40, 24, 8, 6), PngFile.ReadHeader(png));
        var pixels = PngFile.DecodeRgba(png);
        Assert.Equal([0, 0, 128, 255], pixels[..4]); // top left of the gradient
        // Row 23, column 0, second channel: byte 3681 is the green value of the first pixel in the
        // last row.
        Assert.Equal(255, pixels[((23 * 40) + 0) * 4 + 1]); // bottom row is fully green
        Assert.True(_t.Logged("capture: saved shot.png"));
    }

    [Fact]
    public void CaptureAskedForInAnEndOfFrameRoutine_IsWrittenThatSameFrame()
    {
        var go = _t.Create("camera");
        // No FileName is set, so this component asks for nothing itself and only hosts the
        // routine.
        var host = go.AddComponent<Photographer>();
        host.StartRoutine(CaptureAtEndOfFrame(_t.World, "late.png"));

        // The routine makes its request when it resumes at the end of the frame, so captures have
        // to be written after such routines have run.
        _t.Step();

        Assert.True(File.Exists(Path.Combine(_data, "late.png")));
    }

    [Fact]
    public void CaptureAskedForWhileCapturesAreBeingWritten_WaitsForTheNextFrame()
    {
        // Reading the screen for first.png makes this source ask for second.png while the queue is
        // being worked through.
        var source = new AskingSource(_t.World, _screen, "second.png");
        _t.World.Capture.Source = source;
        Assert.True(_t.World.Capture.CaptureToFile("first.png"));

        _t.Step();
        Assert.True(File.Exists(Path.Combine(_data, "first.png")));
        Assert.False(File.Exists(Path.Combine(_data, "second.png")));
        // The late request is kept for the next frame. Taking it in the same pass could go on
        // without end with a source that asks on every read.
        Assert.Equal(1, _t.World.Capture.PendingCount);

        _t.Step();
        Assert.True(File.Exists(Path.Combine(_data, "second.png")));
    }

    /// <summary>
    /// The cases are a climb from the root, a climb hidden behind a subfolder, an absolute path and
    /// an empty name.
    /// </summary>
    [Theory]
    [InlineData("../outside.png")]
    [InlineData("shots/../../outside.png")]
    [InlineData("/tmp/hotlane-capture-outside.png")]
    [InlineData("")]
    public void NameOutsideTheDataDirectory_IsRefusedAndLogged_AndNothingIsWritten(string name)
    {
        Assert.False(_t.World.Capture.CaptureToFile(name));

        _t.Step();

        // A refused name never enters the queue, so the frame has no reason to read the screen.
        Assert.Equal(0, _screen.Calls);
        // "../outside.png" would land here, one level above the data directory.
        Assert.False(File.Exists(Path.Combine(_outer.Path, "outside.png")));
        Assert.False(File.Exists("/tmp/hotlane-capture-outside.png"));
        Assert.Contains(_t.LogLines, l => l.StartsWith("files: refused '" + name + "'", StringComparison.Ordinal));
    }

    [Fact]
    public void NameInASubfolder_CreatesTheFolders()
    {
        Assert.True(_t.World.Capture.CaptureToFile("shots/run1/a.png"));

        _t.Step();

        Assert.True(File.Exists(Path.Combine(_data, "shots", "run1", "a.png")));
    }

    [Fact]
    public void FailedWrite_IsLoggedNotThrown_AndTheOtherCapturesOfTheFrameAreStillWritten()
    {
        // A directory that already has the file's name makes that write fail.
        Directory.CreateDirectory(Path.Combine(_data, "taken.png"));
        _t.World.Capture.CaptureToFile("taken.png");
        _t.World.Capture.CaptureToFile("free.png");

        _t.Step();

        Assert.Contains(_t.LogLines, l => l.StartsWith("files: could not write", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(_data, "free.png")));
        // Both captures share a single read of the screen, and the failed one does not cause
        // another.
        Assert.Equal(1, _screen.Calls);
    }

    [Fact]
    public void WithoutASource_ReadPixelsIsNull_LoggedOnce_AndCapturesAreDroppedWithALogLine()
    {
        _t.World.Capture.Source = null;

        Assert.Null(_t.World.Capture.ReadPixels());
        Assert.Null(_t.World.Capture.ReadPixels());
        Assert.Equal(1, _t.World.Log.Count("capture: no pixel source, the screen cannot be read"));

        _t.World.Capture.CaptureToFile("shot.png");
        // The second frame shows that a dropped capture is not tried again: the log line is still
        // there only once.
        _t.Step(2);

        Assert.False(File.Exists(Path.Combine(_data, "shot.png")));
        Assert.Equal(1, _t.World.Log.Count("capture: shot.png not written, there is no screen to read"));
        Assert.Equal(0, _t.World.Capture.PendingCount);
    }

    private static IEnumerator CaptureAtEndOfFrame(World world, string name)
    {
        yield return Wait.EndOfFrame;
        world.Capture.CaptureToFile(name);
    }

    /// <summary>Asks for a capture in Update and looks for the file in LateUpdate, the same frame.</summary>
    private sealed class Photographer : Component
    {
        public string? FileName { get; set; }

        public bool Asked { get; private set; }

        public bool ExistedInLateUpdate { get; private set; }

        protected override void Update()
        {
            // Asked takes the result of the request, so a refused name would be tried again in the
            // next frame.
            if (FileName is not null && !Asked)
            {
                Asked = World.Capture.CaptureToFile(FileName);
            }
        }

        protected override void LateUpdate()
        {
            if (FileName is not null)
            {
                // Once true, this stays true. After a second frame it would also see the file
                // written at the end of the first, so the test steps only once.
                ExistedInLateUpdate |= File.Exists(Path.Combine(World.App.DataDirectory, FileName));
            }
        }
    }

    /// <summary>A screen whose first read asks for another capture, as a host callback might.</summary>
    private sealed class AskingSource(World world, IPixelSource inner, string name) : IPixelSource
    {
        private bool _asked;

        public Image? ReadScreen()
        {
            // The flag is set before asking, so only the first read makes a request and the
            // capture of second.png does not cause another.
            if (!_asked)
            {
                _asked = true;
                world.Capture.CaptureToFile(name);
            }

            return inner.ReadScreen();
        }
    }
}
