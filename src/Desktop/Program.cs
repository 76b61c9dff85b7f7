using System.Security.Cryptography;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;

namespace Hotlane.Desktop;

/// <summary>
/// The program a player starts. It reads the command line, opens the data directory, runs the
/// game in a window (or headless) and writes the report and recording asked for. Bad input gets one
/// line and exit code 2; an unexpected error is written to the log file with its stack, and the
/// player is told where that file is.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args, AppInfo.Version);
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
        ScriptPlayer? script = null;
        try
        {
            var path = options.ReplayPath ?? options.ScriptPath;
            if (path is not null)
            {
                script = new ScriptPlayer(ScriptParser.ParseFile(path));
            }
        }
        catch (ScriptError e)
        {
            Console.Error.WriteLine("hotlane: " + e.Message);
            return ExitCodes.BadInput;
        }

        var seed = options.Seed ?? script?.Seed ?? NewSeed();
        using var session = GameSession.Open(options, seed, GameContent.RegisterScenes, out var exitCode, out var message);
        if (session is null)
        {
            Console.Error.WriteLine("hotlane: " + message);
            return exitCode;
        }

        try
        {
            GameContent.Attach(session);
            if (session.StoreNotice is { } notice)
            {
                Console.Error.WriteLine("hotlane: " + notice);
            }

            script?.ApplyUpTo(0, session);
            session.World.Scenes.LoadNow(GameContent.FirstScene);
            if (options.Headless)
            {
                HeadlessLoop.Run(session, script);
            }
            else
            {
                var windowExit = WindowHost.Run(session, script);
                if (windowExit != ExitCodes.Ok)
                {
                    return windowExit;
                }
            }

            session.Finish();
            if (options.ReportPath is not null)
            {
                Reporting.RunReport.Save(options.ReportPath, Reporting.RunReport.Build(session.World, session.Seed, session.AnalyticsLines(), session.GameAssemblies));
            }

            return ExitCodes.Ok;
        }
#pragma warning disable CA1031 // The last line of defence: whatever went wrong, the player gets a message, not a stack trace.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Console.Error.WriteLine(CrashReport.Write(session, e));
            return ExitCodes.Crashed;
        }
    }

    private static ulong NewSeed() => (ulong)RandomNumberGenerator.GetInt32(int.MaxValue);
}
