using System.Text.Json;
using Hotlane.Engine.Diagnostics;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The window's place, size and fullscreen state between launches, in <c>window.json</c> in the
/// data directory. A setting of the desktop window, not of the game: it stays out of the
/// preference store, so a replay (headless, or in a window of another size) reports the same
/// saved keys as the session it replays. A file that cannot be read is ignored (the window opens
/// as --size and the defaults say) and replaced at the next exit.
/// </summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.json";

    private const int LargestSide = 16384;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The placement the last window left, or null when there is none (or none that makes sense).</summary>
    public static WindowPlacement? Load(string dataDirectory, Log log)
    {
        var path = PathIn(dataDirectory);
        if (!File.Exists(path))
        {
            return null;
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
            if (placement.Width is >= WindowFit.MinimumSide and <= LargestSide && placement.Height is >= WindowFit.MinimumSide and <= LargestSide)
            {
                return placement;
            }

            log.Write("window: " + path + " holds a size no window has; opening at the default size");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Write("window: cannot read " + path + " (" + e.Message + "); opening at the default size");
        }

        return null;
    }

    /// <summary>Writes the placement; a failure is logged, since the game itself has lost nothing.</summary>
    public static void Save(string dataDirectory, WindowPlacement placement, Log log)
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
            writer.WriteEndObject();
        }

        var text = System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        if (SafeFile.WriteAllText(PathIn(dataDirectory), text) is { } problem)
        {
            log.Write("window: cannot keep the window's place (" + problem + ")");
        }
    }
}
