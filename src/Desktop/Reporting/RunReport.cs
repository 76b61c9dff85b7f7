using System.Reflection;
using System.Text;
using System.Text.Json;
using Hotlane.Engine.Core;

namespace Hotlane.Desktop.Reporting;

/// <summary>
/// The JSON report --report writes at exit: frames, scene, seed, prefs (every saved key),
/// log (every debug log line), analytics (every recorded event) and statics (the class-wide
/// members of the game's classes). Tests, bots and bug reports all read it.
/// </summary>
internal static class RunReport
{
    public static string Build(World world, ulong seed, IEnumerable<string> analyticsJsonLines, IEnumerable<Assembly> gameAssemblies)
    {
        using var stream = new MemoryStream();
        // A report is read by people and tools, never put into a page: plain quotes read better than escapes.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", world.Time.FrameCount);
            json.WriteString("scene", world.ActiveScene.Name);
            json.WriteNumber("seed", seed);

            json.WriteStartObject("prefs");
            foreach (var (key, value) in world.Prefs.Snapshot())
            {
                json.WriteNumber(key, value);
            }

            json.WriteEndObject();

            json.WriteStartArray("log");
            foreach (var line in world.Log.Lines)
            {
                json.WriteStringValue(line);
            }

            json.WriteEndArray();

            json.WriteStartArray("analytics");
            foreach (var line in analyticsJsonLines)
            {
                json.WriteRawValue(line, skipInputValidation: false);
            }

            json.WriteEndArray();

            json.WritePropertyName("statics");
            StaticsSnapshot.Write(json, gameAssemblies);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
