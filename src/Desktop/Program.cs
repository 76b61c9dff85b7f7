using System.Runtime.InteropServices;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Rendering;
using Hotlane.Desktop.Reporting;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Services;

namespace Hotlane.Desktop;

/// <summary>
/// The program a player starts. It reads the command line, opens the data directory, runs the
/// game in a window (or headless) and writes the report and recording asked for — also after an
/// error or a Ctrl+C. Bad input gets one line and exit code 2; an unexpected error is written to
/// the log file with its stack, and the player is told where that file is.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        LoadTimeNotes.ProgramStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var parsed = CommandLine.Parse(args, AppInfo.Version);
        LoadTimeNotes.StartStep("command line");
        if (parsed.Output is not null)
        {
            Console.Out.Write(parsed.Output);
        }

        if (parsed.Error is not null)
        {
            Console.Error.WriteLine("hotlane: " + parsed.Error);
        }

        return parsed.Options is null ? parsed.ExitCode : Run(parsed.Options);
    }

    private static int Run(HostOptions options)
    {
        if (OutputPaths.Check(options) is { } outputProblem)
        {
            Console.Error.WriteLine("hotlane: " + outputProblem);
            return ExitCodes.BadInput;
        }

        if (options.Scene is { } sceneName && GameContent.SceneProblem(sceneName) is { } sceneProblem)
        {
            Console.Error.WriteLine("hotlane: " + sceneProblem);
            return ExitCodes.BadInput;
        }

        ScriptPlayer? script = null;
        var scriptPath = options.ReplayPath ?? options.ScriptPath;
        if (scriptPath is not null)
        {
            try
            {
                script = new ScriptPlayer(ScriptParser.ParseFile(scriptPath));
            }
            catch (ScriptError e)
            {
                Console.Error.WriteLine($"hotlane: {(options.ReplayPath is null ? "--script" : "--replay")}: {e.Message}");
                return ExitCodes.BadInput;
            }
        }

        // A recorded session runs on a fixed clock, so its replay can give the same dates.
        if (options.RecordPath is not null && options.Clock is null)
        {
            var now = new SystemClock().LocalNow;
            options = options with { Clock = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)) };
        }

        // A recording names the clock it ran on; --clock still wins.
        if (options.Clock is null && script?.Clock is { } recordedClock)
        {
            options = options with { Clock = recordedClock };
        }

        if (!options.Headless)
        {
            NativeHeapTuning.FixMmapThreshold();
        }

        // The faces rasterise on worker threads from here on, while the stores open and the window is made.
        using var fonts = options.Headless ? null : FontSetLoad.Start();
        var seed = options.Seed ?? script?.Seed ?? NewSeed();
        var claim = DataDirectoryClaim.Take(options, out var exitCode, out var message);
        if (claim is null)
        {
            Console.Error.WriteLine("hotlane: " + message);
            return exitCode;
        }

        // In a window the session opens, and is prepared up to its first scene, on a worker while the window is made.
        var opening = new SessionOpening(claim, c => GameSession.Open(options, c, seed, GameContent.RegisterScenes), session => Prepare(session, script));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Stop(context, opening));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Stop(context, opening));
        opening.Begin(onWorker: !options.Headless);
        var result = Play(options, opening, script, fonts);
        if (opening.Session is not { } opened)
        {
            return result;
        }

        using (opened)
        {
            return Finish(opened, options, result);
        }
    }

    // Everything up to the first scene: the services, the bot, the frame-0 actions and the scene itself.
    private static void Prepare(GameSession session, ScriptPlayer? script)
    {
        LoadTimeNotes.StartStep("session");
        GameContent.Attach(session);
        LoadTimeNotes.StartStep("services");
        if (session.Options.Autoplay)
        {
            session.Bot = new Autopilot.Autopilot(session);
        }

        if (session.StoreNotice is { } notice)
        {
            Console.Error.WriteLine("hotlane: " + notice);
        }

        script?.ApplyUpTo(0, session);

        // As a frame-0 action, so the recording holds the route and its replay rides it too.
        if (session.Options.DailyDay is { } day)
        {
            session.Apply(new ScriptAction(0, ScriptVerb.Daily, [Game.Track.RouteSeeds.DayText(day)]));
        }

        session.World.Scenes.LoadNow(session.Options.Scene ?? GameContent.FirstScene);
        LoadTimeNotes.StartStep("first scene");
    }

    private static int Play(HostOptions options, SessionOpening opening, ScriptPlayer? script, FontSetLoad? fonts)
    {
        try
        {
            if (options.Headless)
            {
                var session = opening.Join();
                HeadlessLoop.Run(session, script);
                return ExitCodes.Ok;
            }

            return WindowHost.Run(options, opening, script, fonts ?? FontSetLoad.Start());
        }
#pragma warning disable CA1031 // The last line of defence: whatever went wrong, the player gets a message, not a stack trace.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Console.Error.WriteLine(opening.Session is { } session
                ? CrashReport.Write(session, e)
                : $"hotlane: the game could not start ({e.GetType().Name}: {e.Message})");
            return ExitCodes.Crashed;
        }
    }

    /// <summary>Writes what the session leaves behind — saved keys, the recording, the report — whatever way it ended.</summary>
    private static int Finish(GameSession session, HostOptions options, int result)
    {
        try
        {
            if (session.Finish() is { } recordProblem)
            {
                Console.Error.WriteLine("hotlane: " + recordProblem);
                result = result == ExitCodes.Ok ? ExitCodes.Crashed : result;
            }

            if (session.World.Prefs.HasPendingChanges)
            {
                Console.Error.WriteLine($"hotlane: the progress of this session could not be saved ({session.World.Prefs.SaveError})");
                result = result == ExitCodes.Ok ? ExitCodes.Crashed : result;
            }

            if (options.ReportPath is not null)
            {
                var report = RunReport.Build(session.World, session.Seed, session.AnalyticsLines(), session.GameAssemblies);
                if (SafeFile.WriteAllText(options.ReportPath, report) is { } reportProblem)
                {
                    Console.Error.WriteLine($"hotlane: --report: could not write {options.ReportPath} ({reportProblem})");
                    result = result == ExitCodes.Ok ? ExitCodes.Crashed : result;
                }
            }
        }
#pragma warning disable CA1031 // Same last line of defence, for the files written at the end.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Console.Error.WriteLine(CrashReport.Write(session, e));
            return ExitCodes.Crashed;
        }

        return result;
    }

    private static void Stop(PosixSignalContext context, SessionOpening opening)
    {
        // End the loop after the frame, as a quit does, so the recording and report are written.
        // Before the session exists there is nothing to write: the signal ends the program as usual.
        if (opening.Session is { } session)
        {
            context.Cancel = true;
            session.RequestQuit();
        }
    }

    // From the system's random source through a new Guid: asking the crypto API instead would load
    // OpenSSL for this one number, some 5 MiB the program keeps resident to the end.
    private static ulong NewSeed() => BitConverter.ToUInt64(Guid.NewGuid().ToByteArray()) % int.MaxValue;
}
