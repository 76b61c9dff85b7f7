/*
 * Checks how FileKinds.Of sorts a path into regular file, folder, special or missing, using one
 * real example of each in a temporary directory.
 */
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class FileKindsTests
{
    [SkippableFact]
    public void Of_TellsOrdinaryFilesFromFoldersLinksDevicesAndPipes()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices and pipes are told apart on Linux");
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("file.txt"), "x");
        Directory.CreateDirectory(dir.File("folder"));
        File.CreateSymbolicLink(dir.File("link"), dir.File("file.txt"));
        // A link counts as special whether its target exists or not, so the link itself is judged:
        // following this one would give Missing, and following the other RegularFile.
        File.CreateSymbolicLink(dir.File("dangling"), dir.File("nothing"));
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [dir.File("pipe")]))
        {
            // The pipe exists for certain only once mkfifo has ended, and the checks below need
            // it.
            mkfifo.WaitForExit();
        }

        Assert.Equal(FileKind.RegularFile, FileKinds.Of(dir.File("file.txt")));
        Assert.Equal(FileKind.Folder, FileKinds.Of(dir.File("folder")));
        Assert.Equal(FileKind.Special, FileKinds.Of(dir.File("link")));
        Assert.Equal(FileKind.Special, FileKinds.Of(dir.File("dangling")));
        Assert.Equal(FileKind.Special, FileKinds.Of(dir.File("pipe")));
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/null"));
        Assert.Equal(FileKind.Missing, FileKinds.Of(dir.File("nothing")));
    }
}
