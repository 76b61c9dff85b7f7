/*
 * Turns script text into a checked list of actions, so a bad script fails on reading and not
 * halfway through a run. ParseFile reads the file and hands its text to Parse, which strips
 * comments, splits each line into words and passes them to ParseLine. There the verb picks the
 * argument checks, and the first one that fails throws a ScriptError, so no partial list comes
 * back. Arguments stay text even after a number check. The result is sorted by frame because
 * ScriptPlayer.ApplyUpTo walks it once and stops at the first later frame.
 */
using System.Globalization;
using Hotlane.Desktop.Cli;
using Hotlane.Game.Shared.Keys;
using Hotlane.Game.Track;

namespace Hotlane.Desktop.Scripting;

/// <summary>
/// Reads the script format: UTF-8 text, one action per line, '#' starts a comment,
/// <c>&lt;frame&gt; &lt;verb&gt; [args]</c>. Frame 0 actions are applied before the first scene
/// is built. Lines are kept in frame order (lines of the same frame in file order).
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// Input is lowercased before it is looked up here and in the two lists below, so entries must
    /// be lower case.
    /// </summary>
    private static readonly string[] Directions = ["left", "right", "up", "down"];
    private static readonly string[] PointerPhases = ["down", "move", "up"];
    private static readonly string[] FocusChanges = ["lost", "gained"];

    /// <summary>Reads a script file; a missing or malformed file is a <see cref="ScriptError"/> naming it.</summary>
    public static List<ScriptAction> ParseFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ScriptError($"{path}: cannot read the script ({e.Message})");
        }

        // Errors within the text carry only the file name, while a failed read above reports the
        // whole path.
        return Parse(text, Path.GetFileName(path));
    }

    public static List<ScriptAction> Parse(string text, string sourceName)
    {
        var actions = new List<ScriptAction>();
        // A lone carriage return does not end a line; the word split below treats it as white
        // space.
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Counted from 1 over blank and comment lines too, so it matches what an editor shows.
            var lineNumber = i + 1;
            var line = lines[i];
            // The cut is made at the first '#' wherever it stands, so no argument can contain one.
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }

            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            actions.Add(ParseLine(words, $"{sourceName} line {lineNumber}", lineNumber));
        }

        // A stable sort: actions of one frame keep the order the file gives them.
        return [.. actions.OrderBy(a => a.Frame)];
    }

    private static ScriptAction ParseLine(string[] words, string where, int lineNumber)
    {
        // NumberStyles.None takes digits only: "-1", "+5" and " 5" fail, as does a number too
        // large for a long, so a frame is never negative.
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw new ScriptError($"{where}: expected a frame number first, got '{words[0]}'");
        }

        if (words.Length < 2)
        {
            throw new ScriptError($"{where}: a verb must follow the frame number");
        }

        var verbWord = words[1].ToLowerInvariant();
        // Arguments keep their case here; the verbs that ignore case lower them one by one.
        var args = words[2..];
        ScriptAction Make(ScriptVerb verb, params string[] a) => new(frame, verb, a, lineNumber);

        switch (verbWord)
        {
            case "seed":
                // The length test comes first so that args[0] is not read when missing.
                // ScriptPlayer.Seed parses the text again with the same style, so what passes here
                // parses there.
                Expect(args.Length == 1 && ulong.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out _), where, "'seed' needs one whole number");
                Expect(frame == 0, where, "'seed' belongs at frame 0");
                return Make(ScriptVerb.Seed, args[0]);
            case "pref":
                // This must stay ahead of the key check, whose condition and message both read
                // args[0].
                Expect(args.Length == 2 && int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _), where, "'pref' needs a key and a whole number");

                // A key the game does not keep would be set and never read: say so instead.
                Expect(SavedKeys.Find(args[0]) is not null, where, $"'pref': the game keeps no saved key '{args[0]}' (keys are case-sensitive; the table is SavedKeys in src/Game/shared/keys)");
                return Make(ScriptVerb.Pref, args[0], args[1]);
            case "swipe":
                Expect(args.Length == 1 && Directions.Contains(args[0].ToLowerInvariant()), where, "'swipe' needs left, right, up or down");
                return Make(ScriptVerb.Swipe, args[0].ToLowerInvariant());
            case "click":
                Expect(args.Length >= 1, where, "'click' needs the name of a UI object");
                // The words become one argument joined by single spaces: "5 click Play   Again"
                // yields "Play Again".
                return Make(ScriptVerb.Click, string.Join(' ', args));
            case "pointer":
                Expect(
                    args.Length == 3 && PointerPhases.Contains(args[0].ToLowerInvariant()) && IsNumber(args[1]) && IsNumber(args[2]),
                    where,
                    "'pointer' needs down, move or up and two numbers x y");
                return Make(ScriptVerb.Pointer, args[0].ToLowerInvariant(), args[1], args[2]);
            case "key":
                Expect(args.Length == 1 && KeyNames.TryParse(args[0], out _), where, $"'key' needs one of: {KeyNames.Known}");
                return Make(ScriptVerb.Key, args[0].ToLowerInvariant());
            case "invoke":
                Expect(args.Length == 1 && IsOperation(args[0]), where, "'invoke' needs Component.Operation");
                return Make(ScriptVerb.Invoke, args[0]);
            case "clock":
                Expect(args.Length == 1 && CommandLine.TryParseClock(args[0], out _), where, "'clock' needs an ISO local time such as 2026-12-24T18:00:00");
                Expect(frame == 0, where, "'clock' belongs at frame 0");
                return Make(ScriptVerb.Clock, args[0]);
            case "daily":
                Expect(args.Length == 1 && RouteSeeds.TryParseDay(args[0], out _), where, "'daily' needs a date YYYY-MM-DD such as 2026-12-24");
                return Make(ScriptVerb.Daily, args[0]);
            case "focus":
                Expect(args.Length == 1 && FocusChanges.Contains(args[0].ToLowerInvariant()), where, "'focus' needs lost or gained");
                return Make(ScriptVerb.Focus, args[0].ToLowerInvariant());
            case "quit":
                Expect(args.Length == 0, where, "'quit' takes no arguments");
                return Make(ScriptVerb.Quit);
            default:
                throw new ScriptError($"{where}: unknown verb '{words[1]}'");
        }
    }

    private static void Expect(bool condition, string where, string message)
    {
        if (!condition)
        {
            throw new ScriptError($"{where}: {message}");
        }
    }

    /// <summary>
    /// Exponents such as "1e3" pass, but "NaN" and "Infinity" also parse as floats, hence the
    /// finite test.
    /// </summary>
    private static bool IsNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v);

    private static bool IsOperation(string text)
    {
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        // Exactly one dot with text on both sides: "Door.Open" has its dot at 4 of length 9 and
        // passes, while ".Open", "Door." and "A.B.C" fail.
        return dot > 0 && dot < text.Length - 1 && text.IndexOf('.', dot + 1) < 0;
    }
}
