/*
 * Checks that SafeFile.WriteAllText replaces an ordinary file but never writes through a symbolic
 * link, either at the path itself or at the ".tmp" name beside it. It returns null on success and
 * something else on refusal, so callers must look at the result.
 */
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class SafeFileTests
{
    [Fact]
    public void WriteAllText_ReplacesAnOrdinaryFile_AndRemovesALinkPlantedAtTheTemporaryName()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("victim.txt"), "not the game's");
        File.WriteAllText(dir.File("report.json"), "old");
        File.CreateSymbolicLink(dir.File("report.json.tmp"), dir.File("victim.txt"));

        Assert.Null(SafeFile.WriteAllText(dir.File("report.json"), "new"));

        Assert.Equal("new", File.ReadAllText(dir.File("report.json")));
        // Had the planted link been followed, the new text would have landed here.
        Assert.Equal("not the game's", File.ReadAllText(dir.File("victim.txt")));
        Assert.False(File.Exists(dir.File("report.json.tmp")));
    }

    [Fact]
    public void WriteAllText_ALinkAtThePath_IsRefusedAndKept()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("victim.txt"), "not the game's");
        File.CreateSymbolicLink(dir.File("report.json"), dir.File("victim.txt"));

        Assert.NotNull(SafeFile.WriteAllText(dir.File("report.json"), "new"));

        // The link must still be a link to the same target: neither replaced by a new file nor
        // written through.
        Assert.Equal(dir.File("victim.txt"), new FileInfo(dir.File("report.json")).LinkTarget);
        Assert.Equal("not the game's", File.ReadAllText(dir.File("victim.txt")));
    }
}
