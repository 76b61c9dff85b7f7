using System.Text.Json;
using Hotlane.Engine.Diagnostics;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The window's place, size and fullscreen state between launches, in <c>window.json</c> in the
/// data directory. A setting of the desktop window, not of the game: it stays out of the
/// preference store, so a replay (headless, or in a window of another size) reports the same
/// saved keys as the session it replays. A file that cannot be read is ignored (the window opens
/// as --size and the defaults say) and replaced at the next exit.
/// It also keeps a copy of the smooth-edges setting (whether the window is multisampled), which
/// a window must know before it is made: read from here, the window opens while the saved
/// progress is still being opened, instead of after it. The preference store stays the one that
/// counts; the copy is written from it at every exit.
/// </summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.json";

    private const int LargestSide = 16384;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>
    /// What the last window left (nothing when there is no file, or nothing that makes sense).
    /// Read before there is a log to write to, so what was wrong with the file comes back as
    /// <paramref name="problem"/>, a line for the log.
    /// </summary>
    public static SavedWindow Load(string dataDirectory, out string? problem)
    {
        problem = null;
        var path = PathIn(dataDirectory);
        if (!File.Exists(path))
        {
            return default;
        }

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("fullscreen").GetBoolean());

            // Files from before the copy of the setting have none: the window then waits for the store.
            bool? multisampled = root.TryGetProperty("multisampled", out var flag) && flag.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? flag.GetBoolean()
                : null;
            if (placement.Width is >= WindowFit.MinimumSide and <= LargestSide && placement.Height is >= WindowFit.MinimumSide and <= LargestSide)
            {
                return new SavedWindow(placement, multisampled);
            }

            problem = "window: " + path + " holds a size no window has; opening at the default size";
            return new SavedWindow(null, multisampled);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            problem = "window: cannot read " + path + " (" + e.Message + "); opening at the default size";
        }

        return default;
    }

    /// <summary>Writes the placement and the setting for the next window; a failure is logged, since the game itself has lost nothing.</summary>
    public static void Save(string dataDirectory, WindowPlacement placement, bool multisampled, Log log)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", placement.X);
            writer.WriteNumber("y", placement.Y);
            writer.WriteNumber("width", placement.Width);
            writer.WriteNumber("height", placement.Height);
            writer.WriteBoolean("fullscreen", placement.Fullscreen);
            writer.WriteBoolean("multisampled", multisampled);
            writer.WriteEndObject();
        }

        var text = System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        if (SafeFile.WriteAllText(PathIn(dataDirectory), text) is { } problem)
        {
            log.Write("window: cannot keep the window's place (" + problem + ")");
        }
    }
}
