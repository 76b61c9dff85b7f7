using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Reporting;
using Hotlane.Desktop.Scripting;
using Hotlane.Desktop.Tests.Program;
using Hotlane.Engine.Core;
using Hotlane.Engine.Scenes;
using Hotlane.Game.Services;
using Hotlane.Game.Shared;
using Hotlane.Platform.Local.Ads;

namespace Hotlane.Desktop.Tests.Ads;

/// <summary>
/// A whole session of the host, in this process, on a one-object scene: the game scene's
/// <see cref="AdManager"/> with an <see cref="AdProbe"/> for the rider. The session is opened,
/// attached and played as the program does it, from a script or a recording, headless; the
/// result is the report the program would write. Class-wide state is reset around it.
/// </summary>
internal static class AdSession
{
    public const string SceneName = "AdScene";

    public static readonly DateTime Clock = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Local);

    public static string Run(HostOptions options)
    {
        var script = new ScriptPlayer(ScriptParser.ParseFile(options.ReplayPath ?? options.ScriptPath!));
        ClassWideState.Reset();
        try
        {
            var session = GameSession.Open(options with { Clock = Clock }, script.Seed ?? 11, Register, out _, out var message)
                ?? throw new InvalidOperationException(message);
            using (session)
            {
                GameContent.Attach(session);
                script.ApplyUpTo(0, session);
                session.World.Scenes.LoadNow(SceneName);
                HeadlessLoop.Run(session, script);

                if (session.Finish() is { } problem)
                {
                    throw new InvalidOperationException(problem);
                }

                return RunReport.Build(session.World, session.Seed, session.AnalyticsLines(), session.GameAssemblies);
            }
        }
        finally
        {
            ClassWideState.Reset();
        }
    }

    /// <summary>Runs <paramref name="script"/> headless for <paramref name="frames"/> frames.</summary>
    public static string RunScript(TempDirectory dir, string script, int frames, AdsMode ads = AdsMode.Ok, string? record = null)
    {
        var path = dir.File("script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, script);
        return Run(new HostOptions
        {
            Headless = true,
            Frames = frames,
            Ads = ads,
            ScriptPath = path,
            RecordPath = record,
            DataDirectory = dir.File("data-" + Guid.NewGuid().ToString("N")),
        });
    }

    /// <summary>Replays a recording headless.</summary>
    public static string Replay(TempDirectory dir, string recording) =>
        Run(new HostOptions { Headless = true, ReplayPath = recording, DataDirectory = dir.File("data-" + Guid.NewGuid().ToString("N")) });

    /// <summary>The report's log lines, in order.</summary>
    public static List<string> LogOf(string report)
    {
        using var json = System.Text.Json.JsonDocument.Parse(report);
        return [.. json.RootElement.GetProperty("log").EnumerateArray().Select(line => line.GetString()!)];
    }

    /// <summary>The report's analytics event names, in order.</summary>
    public static List<string> EventsOf(string report)
    {
        using var json = System.Text.Json.JsonDocument.Parse(report);
        return [.. json.RootElement.GetProperty("analytics").EnumerateArray().Select(e => e.GetProperty("name").GetString()!)];
    }

    private static void Register(SceneRegistry registry) =>
        registry.Register(SceneName, 0, static scene =>
        {
            var ads = new GameObject(scene.World, "AdManager");
            ads.AddComponent<AdManager>();
            ads.AddComponent<AdProbe>();
        });
}
