using System.Collections;
using Hotlane.Engine.Capture;

namespace Hotlane.Game.Services;

/// <summary>
/// Sharing a picture of the screen through the system's share sheet, two ways: the engine
/// captures the screen into the fixed file <see cref="ScreenshotName"/> and the sheet opens with
/// the control's text; or this component reads the pixels itself, saves them as a dated picture
/// and opens the sheet with fixed texts. A third control deletes the pictures this component
/// wrote, and nothing else. All files lie directly in the data directory.
/// <para>
/// The waits for a picture to appear count unscaled time: a share asked for while the game is
/// paused (time scale 0) must still open.
/// </para>
/// </summary>
public class Share : Component
{
    /// <summary>How often a waiting share looks for its picture, in unscaled seconds.</summary>
    public const float PollSeconds = 0.05f;

    public const string MimeType = "image/png";

    /// <summary>The fixed capture file, and the tail of every dated picture's name.</summary>
    public string ScreenshotName = "screenshot.png";

    /// <summary>Captures the screen and shares it with <paramref name="text"/> as the message.</summary>
    public void ShareScreenshotWithText(string text)
    {
        var path = PathOf(ScreenshotName);

        // An old capture left in place would be shared at once instead of the picture asked for now.
        if (File.Exists(path) && !TryDelete(path))
        {
            return;
        }

        World.Capture.CaptureToFile(ScreenshotName);
        StartRoutine(delayedShare(path, text));
    }

    /// <summary>Reads the screen, saves it as a dated picture and shares it.</summary>
    public void Screenshot() => StartRoutine(GetScreenshot());

    /// <summary>Deletes the capture file and the dated pictures; other files in the folder (the F12 screenshots among them) stay.</summary>
    public void Clear_SavedScreenShots()
    {
        string[] pictures;
        try
        {
            pictures = Directory.GetFiles(App.DataDirectory, "*.png", SearchOption.TopDirectoryOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Write("Share: cannot list the saved pictures (" + e.Message + ")");
            return;
        }

        foreach (var picture in pictures)
        {
            var name = Path.GetFileName(picture);
            if (string.Equals(name, ScreenshotName, StringComparison.Ordinal) || ShareFileNames.IsDated(name, ScreenshotName))
            {
                TryDelete(picture);
            }
        }
    }

    private IEnumerator delayedShare(string screenShotPath, string text)
    {
        while (!File.Exists(screenShotPath))
        {
            for (var waited = 0f; waited < PollSeconds; waited += Time.UnscaledDeltaTime)
            {
                yield return null;
            }
        }

        Platforms.ShareSheet?.Share(new ShareRequest(text, screenShotPath, "", "", MimeType, true, ""));
    }

    private IEnumerator GetScreenshot()
    {
        // Read once the frame is completely drawn.
        yield return Wait.EndOfFrame;
        var image = World.Capture.ReadPixels();
        if (image is null)
        {
            // No screen to read (headless): nothing is saved and no sheet opens.
            yield break;
        }

        Save_Screenshot(image);
    }

    private void Save_Screenshot(Image image)
    {
        var path = PathOf(ShareFileNames.Dated(Clock.LocalNow, ScreenshotName, ShareFileNames.ColonAllowed));
        try
        {
            File.WriteAllBytes(path, PngEncoder.Encode(image));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Write("Share: cannot save " + Path.GetFileName(path) + " (" + e.Message + ")");
            return;
        }

        StartRoutine(DelayedShare_Image(path));
    }

    private IEnumerator DelayedShare_Image(string screenShotPath)
    {
        while (!File.Exists(screenShotPath))
        {
            for (var waited = 0f; waited < PollSeconds; waited += Time.UnscaledDeltaTime)
            {
                yield return null;
            }
        }

        NativeShare_Image(screenShotPath);
    }

    private void NativeShare_Image(string screenShotPath) =>
        Platforms.ShareSheet?.Share(new ShareRequest("Test text", screenShotPath, "", "Test subject.", MimeType, true, "Select sharing app"));

    private string PathOf(string fileName) => Path.Combine(App.DataDirectory, fileName);

    private bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("Share: cannot delete " + Path.GetFileName(path) + " (" + e.Message + ")");
            return false;
        }
    }
}
