/*
 * Checks what CommandLine.Parse makes of an argument list. Good arguments give options; bad ones
 * give no options, the bad-input exit code and a one-line error; help and version give no options
 * either, but a text and the Ok code. The tests share no state, as each one parses its own array
 * and reads only the result.
 */
using Hotlane.Desktop.Cli;
using Hotlane.Platform.Local.Games;
using Xunit;

namespace Hotlane.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The rows cover values that cannot be read, values out of range, an unknown flag, a flag
    /// without its value, and flags that do not go together. In a clash the error has to name one
    /// particular flag: --script with --replay names --replay, but --autoplay with --replay names
    /// --autoplay. 2027-02-29 is refused because 2027 is not a leap year.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "abc" }, "--frames")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "-3" }, "--frames")]
    [InlineData(new[] { "--size", "0x5" }, "--size")]
    [InlineData(new[] { "--size", "576" }, "--size")]
    [InlineData(new[] { "--size", "576x1024x3" }, "--size")]
    [InlineData(new[] { "--seed", "-1" }, "--seed")]
    [InlineData(new[] { "--seed", "twelve" }, "--seed")]
    [InlineData(new[] { "--clock", "yesterday" }, "--clock")]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "--script", "a.txt", "--replay", "b.txt" }, "--replay")]
    [InlineData(new[] { "--autoplay", "--replay", "b.txt" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "--headless" }, "--frames")]
    [InlineData(new[] { "--seed", "3", "--replay", "b.txt" }, "--seed")]
    [InlineData(new[] { "--ads", "maybe" }, "--ads")]
    [InlineData(new[] { "--scene" }, "--scene")]
    [InlineData(new[] { "--games", "online" }, "--games")]
    [InlineData(new[] { "--daily", "2027-02-29" }, "--daily")]
    [InlineData(new[] { "--daily", "today" }, "--daily")]
    [InlineData(new[] { "--daily", "2026-12-24", "--replay", "b.txt" }, "--daily")]
    public void BadValue_GivesExitTwo_AndOneLineNamingTheFlag(string[] args, string flag)
    {
        var result = CommandLine.Parse(args, "1.0");

        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.BadInput, result.ExitCode);
        Assert.NotNull(result.Error);
        Assert.Contains(flag, result.Error);
        // Trim allows a line break at the end of the message, but none inside it.
        Assert.DoesNotContain('\n', result.Error!.Trim());
    }

    [Fact]
    public void GoodValues_AreRead()
    {
        var result = CommandLine.Parse(
            ["--size", "800x600", "--frames", "180", "--seed", "42", "--headless", "--clock", "2026-12-24T18:00:00", "--data-dir", "/tmp/x", "--scene", "BaseTest", "--daily", "2028-02-29"],
            "1.0");

        var options = Assert.IsType<HostOptions>(result.Options);
        Assert.Equal((800, 600), (options.Width, options.Height));
        Assert.Equal(180, options.Frames);
        Assert.Equal(42UL, options.Seed);
        Assert.True(options.Headless);
        // DateTime equality compares the ticks and ignores the Kind, so this does not pin down
        // whether the clock is local or UTC.
        Assert.Equal(new DateTime(2026, 12, 24, 18, 0, 0), options.Clock);
        Assert.Equal("/tmp/x", options.DataDirectory);
        Assert.Equal("BaseTest", options.Scene);
        // The day is held as one number, year * 10000 + month * 100 + day: 2028-02-29 gives
        // 20280000 + 200 + 29. The leap day is accepted here because 2028 has one.
        Assert.Equal(20280229, options.DailyDay);
        // Together with the defaults test, this lets a caller tell a size that was asked for from
        // the default one.
        Assert.True(options.SizeGiven);
    }

    [Theory]
    [InlineData(null, GamesMode.SignedIn)]
    [InlineData("signed-in", GamesMode.SignedIn)]
    [InlineData("signed-out", GamesMode.SignedOut)]
    [InlineData("fail", GamesMode.Fail)]
    public void Games_ChoosesHowTheGamesServiceAnswers(string? value, GamesMode mode)
    {
        // Null stands for leaving the flag out, so the first row holds the default to the same
        // mode as "signed-in".
        var options = CommandLine.Parse(value is null ? [] : ["--games", value], "1.0").Options!;

        Assert.Equal(mode, options.Games);
    }

    [Fact]
    public void Defaults_AreTheWindowOfAPortraitPhone()
    {
        var options = CommandLine.Parse([], "1.0").Options!;

        Assert.Equal((576, 1024), (options.Width, options.Height));
        Assert.False(options.Headless);
        // Null means not asked for, which keeps an absent value apart from a given one.
        Assert.Null(options.Frames);
        Assert.Null(options.Scene);
        Assert.Null(options.DailyDay);
        Assert.False(options.SizeGiven);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void HelpAndVersion_PrintAndExitZero(string flag)
    {
        var result = CommandLine.Parse([flag], "1.0");

        // Options are null here as they are after an error, so a caller has to go by the exit code
        // to tell the two apart.
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.Ok, result.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(result.Output));
    }
}
