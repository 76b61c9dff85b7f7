/*
 * Checks which paths the share sheet takes for its own pictures, and what it says when a helper
 * cannot start, starts and fails, or succeeds. Launch leaves its outcome in the static Status and
 * Failed, which the tests read after each call. For a helper that did start, that outcome is final
 * only after WaitForHelper.
 */
using System.Diagnostics;
using Hotlane.Desktop.Panels;
using Xunit;

namespace Hotlane.Desktop.Tests.Panels;

/// <summary>What the share sheet tells the player after its open, folder and copy controls.</summary>
public sealed class ShareFileActionsTests : IDisposable
{
    /// <summary>
    /// Status and Failed are static and outlive a test, so each case clears them for the next one.
    /// </summary>
    public void Dispose() => ShareFileActions.ClearStatus();

    [Theory]
    [InlineData("screenshot.png", true)]
    [InlineData("05-03-2024_17:30:05_screenshot.png", true)]
    [InlineData("PICTURE.PNG", true)]
    [InlineData("notes.txt", false)]
    [InlineData("inner/screenshot.png", false)]
    [InlineData("../screenshot.png", false)]
    public void OnlyAPngDirectlyInTheDataDirectory_IsHandedOn(string relative, bool ours)
    {
        var data = Path.Combine(Path.GetTempPath(), "hotlane-share-data");

        // Path.Combine does not resolve "..", so "../screenshot.png" arrives as a path that begins
        // with the data directory and yet leads out of it.
        Assert.Equal(ours, ShareFileActions.IsOurPicture(data, Path.Combine(data, relative)));
    }

    [Fact]
    public void AHelperThatIsNotThere_IsSaidAsAFailure()
    {
        ShareFileActions.Launch(new ProcessStartInfo("/nonexistent/hotlane-viewer") { UseShellExecute = false }, "Opened the picture.", "No program here opens pictures.");

        Assert.Equal(("No program here opens pictures.", true), (ShareFileActions.Status, ShareFileActions.Failed));
    }

    [SkippableTheory]
    [InlineData("false", "No program here opens pictures.", true)]
    [InlineData("true", "Opened the picture.", false)]
    public void AHelperThatStarts_IsJudgedByHowItEnds(string program, string said, bool failed)
    {
        // An opener that finds nothing to open pictures with starts, then gives up with its exit code.
        Skip.If(OperatingSystem.IsWindows(), "Windows opens pictures through the file association");
        ShareFileActions.Launch(new ProcessStartInfo(program) { UseShellExecute = false }, "Opened the picture.", "No program here opens pictures.");
        // A start counts as success until the exit code is seen, so both rows expect the same
        // message here.
        Assert.Equal(("Opened the picture.", false), (ShareFileActions.Status, ShareFileActions.Failed));

        ShareFileActions.WaitForHelper(TimeSpan.FromSeconds(30));
        Assert.Equal((said, failed), (ShareFileActions.Status, ShareFileActions.Failed));
    }
}
