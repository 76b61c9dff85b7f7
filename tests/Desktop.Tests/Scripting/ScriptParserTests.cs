/*
 * Checks that a session script becomes a list of actions ordered by frame, and that a bad script
 * fails with a message its writer can act on. Parse takes the text plus a file name used in
 * errors, while ParseFile reads from disk. Both report trouble as ScriptError.
 */
using Hotlane.Desktop.Scripting;
using Xunit;

namespace Hotlane.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void Script_IsReadInFrameOrder_CommentsAndBlankLinesIgnored()
    {
        const string text = """
            # a session
            0 seed 7
            0 clock 2026-12-24T18:00:00
            0 pref FTUE 1   # skip the tutorial

            120 click Play
            30 swipe left
            30 pointer down 540 960.5
            200 invoke GroundPooling.ReplayGame
            300 key back
            305 daily 2026-12-24
            310 focus LOST
            350 focus gained
            400 quit
            """;

        var actions = ScriptParser.Parse(text, "s.txt");

        // ToLine writes an action back in a uniform form, so one comparison covers order,
        // arguments and case. The frame 30 lines stand after "120 click Play" in the script but
        // come out before it, keeping their own order, and "LOST" comes back as "lost".
        Assert.Equal(
            ["0 seed 7", "0 clock 2026-12-24T18:00:00", "0 pref FTUE 1", "30 swipe left", "30 pointer down 540 960.5", "120 click Play", "200 invoke GroundPooling.ReplayGame", "300 key back", "305 daily 2026-12-24", "310 focus lost", "350 focus gained", "400 quit"],
            actions.Select(a => a.ToLine()));
    }

    [Theory]
    [InlineData("10 jump", "line 1", "unknown verb 'jump'")]
    [InlineData("\n\nten swipe left", "line 3", "frame number")]
    [InlineData("5", "line 1", "verb")]
    [InlineData("5 swipe sideways", "line 1", "left, right, up or down")]
    [InlineData("5 pref Coins lots", "line 1", "key and a whole number")]
    [InlineData("5 pref Cions 10", "line 1", "no saved key 'Cions'")]
    [InlineData("5 pref ftue 1", "line 1", "case-sensitive")]
    [InlineData("5 pointer press 1 2", "line 1", "down, move or up")]
    [InlineData("5 pointer down 1", "line 1", "two numbers")]
    [InlineData("5 key f13", "line 1", "'key' needs")]
    [InlineData("5 invoke NoDot", "line 1", "Component.Operation")]
    [InlineData("5 seed 3", "line 1", "frame 0")]
    [InlineData("5 quit now", "line 1", "no arguments")]
    [InlineData("5 focus away", "line 1", "lost or gained")]
    [InlineData("5 daily 2026-12-32", "line 1", "'daily' needs a date")]
    [InlineData("0 clock noon", "line 1", "'clock' needs an ISO local time")]
    [InlineData("5 clock 2026-12-24T18:00:00", "line 1", "frame 0")]
    public void MalformedLine_IsAnErrorNamingTheFileAndLine(string text, string line, string reason)
    {
        var error = Assert.Throws<ScriptError>(() => ScriptParser.Parse(text, "bad.txt"));

        Assert.Contains("bad.txt " + line, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void MissingFile_IsAnErrorNamingIt()
    {
        // The fresh Guid keeps the path from matching a file that happens to exist.
        var path = Path.Combine(Path.GetTempPath(), "hotlane-no-such-script-" + Guid.NewGuid() + ".txt");

        var error = Assert.Throws<ScriptError>(() => ScriptParser.ParseFile(path));

        Assert.Contains(path, error.Message);
    }
}
