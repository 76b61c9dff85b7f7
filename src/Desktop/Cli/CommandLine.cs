/*
 * Turns the raw argument array into one CommandLineResult: either options to run with, or an exit
 * code with text to show. Parse lets System.CommandLine split the arguments, answers help and
 * version requests, then hands each text value to a small helper that converts it. The helpers
 * share one error list: a bad value adds a line naming its flag and yields null or a default, so
 * conversion goes on to the next flag. Checks on flags that exclude or need each other come last,
 * and options are passed on only if the list is still empty.
 */
using System.CommandLine;
using System.Globalization;
using Hotlane.Game.Track;
using Hotlane.Platform.Local.Ads;
using Hotlane.Platform.Local.Games;

namespace Hotlane.Desktop.Cli;

/// <summary>
/// The program's flags. A bad value gives one line that names the flag and exit code 2; --help
/// and --version print and exit 0. Nothing here throws at the user.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Works in a fixed order: parser errors, built-in actions, single values, the size, then
    /// combinations. Just the first error found is reported, so that order also decides which
    /// message the user sees when several flags are wrong.
    /// </summary>
    public static CommandLineResult Parse(string[] args, string version)
    {
        // Flags with a value are declared as text, even the numeric ones, so that the parser
        // accepts whatever was typed and the helpers below can word the refusal and apply their
        // own ranges.
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for progress, settings, screenshots and the log (default: the platform's data folder)", HelpName = "folder" };
        var seed = new Option<string?>("--seed") { Description = "Seed for the random numbers (a whole number)", HelpName = "n" };
        var size = new Option<string?>("--size") { Description = "Window size in pixels (default 576x1024)", HelpName = "WxH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen (F11 or Alt+Enter toggles)" };
        var frames = new Option<string?>("--frames") { Description = "Stop after this many frames", HelpName = "N" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window, every frame 1/60 s, as fast as possible" };
        var script = new Option<string?>("--script") { Description = "Take input from a script file", HelpName = "file" };
        var record = new Option<string?>("--record") { Description = "Write the session's input to a script file that --replay plays back", HelpName = "file" };
        var replay = new Option<string?>("--replay") { Description = "Play back a recorded session", HelpName = "file" };
        var report = new Option<string?>("--report") { Description = "Write a JSON report at exit (frames, scene, seed, saved keys, log, analytics, class-wide state)", HelpName = "file" };
        var clock = new Option<string?>("--clock") { Description = "Fix the clock's start, ISO local time such as 2026-12-24T18:00:00", HelpName = "time" };
        var verbose = new Option<bool>("--verbose") { Description = "Echo the debug log on the console" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the bot play: it presses Play and rides, through the same input as a player" };
        var ads = new Option<string?>("--ads") { Description = "How the offline ads answer: ok (they load), fail (they fail with a message), none (no answer); default ok", HelpName = "ok|fail|none" };
        var games = new Option<string?>("--games") { Description = "How the offline games service answers: signed-in (the profile signs in), signed-out (the player starts signed out), fail (sign-in and reports fail); default signed-in", HelpName = "signed-in|signed-out|fail" };
        var scene = new Option<string?>("--scene") { Description = "Open this scene instead of the splash (a development scene such as BaseTest)", HelpName = "name" };
        var daily = new Option<string?>("--daily") { Description = "Ride the daily route of this day at once, such as 2026-12-24", HelpName = "YYYY-MM-DD" };

        var root = new RootCommand("Hotlane: a delivery-scooter lane runner.")
        {
            dataDir, seed, size, fullscreen, frames, headless, script, record, replay, report, clock, verbose, autoplay, ads, games, scene, daily,
        };

        // Collects what help or version prints, so the text travels back in the result instead of
        // going straight to the console.
        var output = new StringWriter(CultureInfo.InvariantCulture);
        var parsed = root.Parse(args);
        // Must come before any GetValue call: an unknown flag or a missing value ends here with
        // the parser's own first message.
        if (parsed.Errors.Count > 0)
        {
            return CommandLineResult.Exit(ExitCodes.BadInput, error: parsed.Errors[0].Message);
        }

        // The root command is given no action of its own, so an ordinary run falls through to the
        // options; the help and version options bring theirs.
        if (parsed.Action is not null && parsed.Tokens.Count > 0 && IsBuiltIn(parsed, args))
        {
            parsed.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return CommandLineResult.Exit(ExitCodes.Ok, output: output.ToString());
        }

        var errors = new List<string>();
        // The initializers run from top to bottom and add to the error list in that order. With
        // both a bad seed and a bad frame count, the seed is the one reported.
        var options = new HostOptions
        {
            DataDirectory = NonBlank(parsed.GetValue(dataDir), "--data-dir", errors),
            Seed = ParseSeed(parsed.GetValue(seed), errors),
            Fullscreen = parsed.GetValue(fullscreen),
            Frames = ParseFrames(parsed.GetValue(frames), errors),
            Headless = parsed.GetValue(headless),
            ScriptPath = NonBlank(parsed.GetValue(script), "--script", errors),
            RecordPath = OutputFile(parsed.GetValue(record), "--record", errors),
            ReplayPath = NonBlank(parsed.GetValue(replay), "--replay", errors),
            ReportPath = OutputFile(parsed.GetValue(report), "--report", errors),
            Clock = ParseClock(parsed.GetValue(clock), errors),
            Verbose = parsed.GetValue(verbose),
            Autoplay = parsed.GetValue(autoplay),
            Ads = ParseAds(parsed.GetValue(ads), errors),
            Games = ParseGames(parsed.GetValue(games), errors),
            Scene = parsed.GetValue(scene),
            DailyDay = ParseDaily(parsed.GetValue(daily), errors),
        };

        // Handled apart from the initializer because one flag sets three properties. Without the
        // flag, HostOptions keeps its own width and height.
        if (parsed.GetValue(size) is { } sizeText)
        {
            if (TryParseSize(sizeText, out var w, out var h))
            {
                options = options with { Width = w, Height = h, SizeGiven = true };
            }
            else
            {
                errors.Add($"--size: expected WIDTHxHEIGHT with both between 64 and 16384, such as 576x1024; got '{sizeText}'");
            }
        }

        // The combination checks look at converted values, so a path that was refused above counts
        // as absent and adds no second complaint here.
        if (options.ScriptPath is not null && options.ReplayPath is not null)
        {
            errors.Add("--script and --replay cannot be used together: a replay is a script");
        }

        // A refused frame count is null too, so --autoplay --headless --frames 0 adds two errors;
        // the one about --frames was added earlier and is the one shown.
        if (options.Autoplay && options.Headless && options.Frames is null)
        {
            errors.Add("--autoplay with --headless needs --frames N: the bot would ride forever");
        }

        if (options.Seed is not null && options.ReplayPath is not null)
        {
            errors.Add("--seed cannot be used with --replay: the recording holds its seed");
        }

        if (options.Autoplay && options.ReplayPath is not null)
        {
            errors.Add("--autoplay and --replay cannot be used together: the recording already holds the bot's moves");
        }

        if (options.DailyDay is not null && options.ReplayPath is not null)
        {
            errors.Add("--daily cannot be used with --replay: the recording holds the route it rode");
        }

        // The placeholder values the helpers return after an error never reach a run, because a
        // single entry in the list turns the result into an exit.
        return errors.Count > 0
            ? CommandLineResult.Exit(ExitCodes.BadInput, error: errors[0])
            : CommandLineResult.Run(options);
    }

    /// <summary>
    /// Trims the ends, lowers the case and splits at the x, so " 576X1024 " gives 576 and 1024.
    /// "576 x 1024" fails because NumberStyles.None takes digits only, and "1x2x3" fails for its
    /// three parts. The outputs mean something only when the result is true: "576x10" returns false
    /// yet leaves 576 and 10 in them. The text must not be null.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = 0;
        height = 0;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384
            && height is >= 64 and <= 16384;
    }

    /// <summary>
    /// Looks for the exact, case-sensitive spellings of the help and version flags among the raw
    /// arguments.
    /// </summary>
    private static bool IsBuiltIn(System.CommandLine.ParseResult parsed, string[] args)
    {
        foreach (var arg in args)
        {
            if (arg is "--help" or "-h" or "-?" or "/?" or "/h" or "--version")
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A file or folder flag's value, made absolute now: the window runs with another working
    /// directory, so a relative name must not depend on it.
    /// </summary>
    private static string? NonBlank(string? value, string flag, List<string> errors)
    {
        // Null means the flag was not given, which is no error. A refused value also comes back as
        // null, so only the error list tells the two apart.
        if (value is null)
        {
            return null;
        }

        if (string.IsNullOrWhiteSpace(value))
        {
            errors.Add(flag + ": expected a file or folder name, got an empty value");
            return null;
        }

        try
        {
            // Resolves the name against the current directory without asking whether anything
            // exists there.
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            errors.Add($"{flag}: '{value}' is not a usable path ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// A file the program writes at the end. Made absolute, "new/." would become "new", a file
    /// nobody asked for, so a name that ends in a folder ("/", "/.", "/..") is refused now.
    /// </summary>
    private static string? OutputFile(string? value, string flag, List<string> errors)
    {
        // GetFileName gives "" for "new/" and "." for "new/.", and both are refused. Blank text is
        // let through on purpose, so that NonBlank reports it as an empty value rather than as a
        // folder.
        if (!string.IsNullOrWhiteSpace(value) && Path.GetFileName(value) is "" or "." or "..")
        {
            errors.Add($"{flag}: {value} names a folder, not a file; give a file name");
            return null;
        }

        return NonBlank(value, flag, errors);
    }

    /// <summary>
    /// Accepts bare digits over the full ulong range, 0 included. A sign, a space, a separator or a
    /// number too large for ulong is refused, and null stands for no seed given.
    /// </summary>
    private static ulong? ParseSeed(string? text, List<string> errors)
    {
        if (text is null)
        {
            return null;
        }

        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        errors.Add($"--seed: expected a whole number from 0 to {ulong.MaxValue}, got '{text}'");
        return null;
    }

    /// <summary>
    /// Zero parses as a number but is refused by the test above 0; anything past int.MaxValue fails
    /// in TryParse. Null means no limit was given.
    /// </summary>
    private static int? ParseFrames(string? text, List<string> errors)
    {
        if (text is null)
        {
            return null;
        }

        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
        {
            return frames;
        }

        errors.Add($"--frames: expected a whole number of frames above 0, got '{text}'");
        return null;
    }

    /// <summary>
    /// An absent flag and "ok" mean the same. The match is case-sensitive, so "OK" is an error; the
    /// mode returned with it only satisfies the return type.
    /// </summary>
    private static AdsMode ParseAds(string? text, List<string> errors)
    {
        switch (text)
        {
            case null or "ok":
                return AdsMode.Ok;
            case "fail":
                return AdsMode.Fail;
            case "none":
                return AdsMode.None;
            default:
                errors.Add($"--ads: expected ok, fail or none, got '{text}'");
                return AdsMode.Ok;
        }
    }

    /// <summary>
    /// Follows the same pattern as ParseAds, with signed-in as the mode for an absent flag.
    /// </summary>
    private static GamesMode ParseGames(string? text, List<string> errors)
    {
        switch (text)
        {
            case null or "signed-in":
                return GamesMode.SignedIn;
            case "signed-out":
                return GamesMode.SignedOut;
            case "fail":
                return GamesMode.Fail;
            default:
                errors.Add($"--games: expected signed-in, signed-out or fail, got '{text}'");
                return GamesMode.SignedIn;
        }
    }

    private static DateTime? ParseClock(string? text, List<string> errors)
    {
        if (text is null)
        {
            return null;
        }

        if (TryParseClock(text, out var local))
        {
            return local;
        }

        errors.Add($"--clock: expected an ISO local time such as 2026-12-24T18:00:00, got '{text}'");
        return null;
    }

    /// <summary>A clock's start as --clock and a script's clock line write it: ISO local time.</summary>
    public static bool TryParseClock(string text, out DateTime local)
    {
        // The text must fit one of these shapes exactly: seconds may be left out, a fraction needs
        // three digits, and a date alone means midnight. A trailing Z or an offset fits none of
        // them.
        string[] formats = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss.fff", "yyyy-MM-dd"];
        if (DateTime.TryParseExact(text, formats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out local))
        {
            // SpecifyKind only labels the value as local and does not shift the hour, so 18:00
            // stays 18:00 in whatever time zone the machine uses.
            local = DateTime.SpecifyKind(local, DateTimeKind.Local);
            return true;
        }

        return false;
    }

    /// <summary>
    /// RouteSeeds decides both which dates are valid and which day number they become; this only
    /// adds the error line and keeps null for an absent flag.
    /// </summary>
    private static int? ParseDaily(string? text, List<string> errors)
    {
        if (text is null)
        {
            return null;
        }

        if (RouteSeeds.TryParseDay(text, out var day))
        {
            return day;
        }

        errors.Add($"--daily: expected a date YYYY-MM-DD such as 2026-12-24, got '{text}'");
        return null;
    }
}
