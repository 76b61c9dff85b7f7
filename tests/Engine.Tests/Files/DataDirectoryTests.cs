/*
 * Checks how the data directory is chosen from an override, the platform and environment
 * variables, and that Ensure creates it. Platform, environment and working folder are passed in,
 * so the rows for all three systems can run on one machine; a separate test uses the real
 * surroundings.
 */
using System.Runtime.InteropServices;
using Hotlane.Engine.Files;
using Xunit;

namespace Hotlane.Engine.Tests.Files;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// An override wins unless it is blank, and a relative one is joined to the working folder. On
    /// Linux an empty or relative XDG_DATA_HOME counts as unset, and on the other two systems the
    /// variable is ignored. A trailing separator must not be doubled.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?, string> Cases => new()
    {
        // system, override, HOME, XDG_DATA_HOME, LOCALAPPDATA, expected
        { "linux", "/srv/hl", "/home/ana", "/xdg", null, "/srv/hl" },
        { "linux", "saves/run1", "/home/ana", null, null, "/work/game/saves/run1" },
        { "linux", "  ", "/home/ana", null, null, "/home/ana/.local/share/hotlane" },
        { "linux", null, "/home/ana", "/data/xdg", null, "/data/xdg/hotlane" },
        { "linux", null, "/home/ana", "/data/xdg/", null, "/data/xdg/hotlane" },
        { "linux", null, "/home/ana", null, null, "/home/ana/.local/share/hotlane" },
        { "linux", null, "/home/ana", "", null, "/home/ana/.local/share/hotlane" },
        { "linux", null, "/home/ana", "relative/xdg", null, "/home/ana/.local/share/hotlane" },
        { "windows", null, null, null, @"C:\Users\ana\AppData\Local", @"C:\Users\ana\AppData\Local\Hotlane" },
        { "windows", null, null, "/xdg", @"D:\Local\", @"D:\Local\Hotlane" },
        { "macos", null, "/Users/ana", "/xdg", null, "/Users/ana/Library/Application Support/Hotlane" },
        { "macos", "/Volumes/usb/hl", "/Users/ana", null, null, "/Volumes/usb/hl" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolve_PicksTheOverrideOrThePlatformsPlace(string system, string? overridePath, string? home, string? xdg, string? localAppData, string expected)
    {
        var platform = system switch
        {
            "windows" => OSPlatform.Windows,
            "macos" => OSPlatform.OSX,
            _ => OSPlatform.Linux,
        };
        // Names outside these three give null, as an unset variable would.
        string? Env(string name) => name switch
        {
            "HOME" => home,
            "XDG_DATA_HOME" => xdg,
            "LOCALAPPDATA" => localAppData,
            _ => null,
        };

        Assert.Equal(expected, DataDirectory.Resolve(overridePath, Env, platform, "/work/game"));
    }

    [Fact]
    public void Resolve_OnThisMachine_GivesAnAbsolutePath_AndEnsureCreatesIt()
    {
        Assert.True(Path.IsPathFullyQualified(DataDirectory.Resolve(null)));

        using var temp = new TempDirectory();
        var nested = Path.Combine(temp.Path, "a", "b");
        DataDirectory.Ensure(nested);
        // The second call finds the folder already there and must not fail.
        DataDirectory.Ensure(nested);
        Assert.True(Directory.Exists(nested));
    }
}
