/*
 * Runs DataFiles against a real folder on disk and checks both its return values and what the disk
 * holds afterwards. xUnit makes a new instance of the class for each test case, so the constructor
 * builds a fresh "data" folder inside a temporary one and Dispose removes the whole tree. The log
 * is shared with the DataFiles under test, and the tests count its lines by prefix to tell a
 * refused name from a failed operation.
 */
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Files;
using Xunit;

namespace Hotlane.Engine.Tests.Files;

public sealed class DataFilesTests : IDisposable
{
    // The data directory sits one level down, so a name escaping it lands in a folder the
    // test can look at.
    private readonly TempDirectory _outer = new();
    private readonly Log _log = new();
    private readonly string _data;
    private readonly DataFiles _files;

    public DataFilesTests()
    {
        _data = Path.Combine(_outer.Path, "data");
        Directory.CreateDirectory(_data);
        _files = new DataFiles(_data, _log);
    }

    public void Dispose() => _outer.Dispose();

    [Theory]
    [InlineData("../victim.txt")]
    [InlineData("a/../../victim.txt")]
    [InlineData("sub/../../../victim.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("../data2/x.png")]
    public void NamesOutsideTheDirectory_AreRefused_AndNothingOutsideIsTouched(string name)
    {
        // For "a/../../victim.txt" the path goes into a, back to data, then up to the outer
        // folder, which is exactly where this file lies.
        var victim = Path.Combine(_outer.Path, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // With this folder in place a write to "../data2/x.png" could succeed if it were let
        // through. The name also begins with the same text as the data path, so comparing bare
        // string prefixes would not be enough to refuse it.
        Directory.CreateDirectory(Path.Combine(_outer.Path, "data2"));

        Assert.Null(_files.PathOf(name));
        Assert.False(_files.Exists(name));
        Assert.False(_files.WriteAllBytes(name, [1, 2, 3]));
        Assert.False(_files.Delete(name));

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.False(File.Exists(Path.Combine(_outer.Path, "data2", "x.png")));
        // One refusal is logged by each of the four calls above.
        Assert.Equal(4, _log.Lines.Count(l => l.StartsWith("files: refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void RootedNameInsideTheDirectory_IsRefusedToo()
    {
        // The target lies inside the directory, but names have to be relative.
        Assert.Null(_files.PathOf(Path.Combine(_data, "shot.png")));
    }

    [Fact]
    public void PlainNames_WriteExistAndDelete_InsideTheDirectory()
    {
        Assert.Equal(Path.Combine(_data, "shot.png"), _files.PathOf("shot.png"));
        // Dots are accepted when the resolved path stays inside, and the folder "a" need not
        // exist.
        Assert.Equal(Path.Combine(_data, "b.png"), _files.PathOf("a/../b.png"));

        Assert.True(_files.WriteAllBytes("shot.png", [9, 8]));
        Assert.True(_files.Exists("shot.png"));
        Assert.Equal([9, 8], File.ReadAllBytes(Path.Combine(_data, "shot.png")));

        Assert.True(_files.Delete("shot.png"));
        Assert.False(_files.Exists("shot.png"));
    }

    [Fact]
    public void IoFailures_AreLoggedAndReported_NotThrown()
    {
        // A folder holding a file's name makes both the write and the delete fail, while Exists
        // answers for files only.
        Directory.CreateDirectory(Path.Combine(_data, "folder.png"));

        Assert.False(_files.WriteAllBytes("no-such-dir/x.png", [1]));
        Assert.False(_files.WriteAllBytes("folder.png", [1]));
        Assert.False(_files.Delete("folder.png"));
        Assert.False(_files.Exists("folder.png"));
        // Two writes and one delete are logged; Exists adds no such line.
        Assert.Equal(3, _log.Lines.Count(l => l.StartsWith("files: could not", StringComparison.Ordinal)));
    }

    [Fact]
    public void List_GivesOnlyMatchingFilesDirectlyInTheDirectory_Sorted()
    {
        // "b.png" is made before "a.png" so that creation order differs from the sorted order
        // expected below.
        foreach (var name in new[] { "b.png", "a.png", "notes.txt", "png", "a.png.bak" })
        {
            File.WriteAllBytes(Path.Combine(_data, name), [0]);
        }

        Directory.CreateDirectory(Path.Combine(_data, "sub"));
        File.WriteAllBytes(Path.Combine(_data, "sub", "c.png"), [0]);
        Directory.CreateDirectory(Path.Combine(_data, "folder.png"));
        File.WriteAllBytes(Path.Combine(_outer.Path, "outside.png"), [0]);

        Assert.Equal([Path.Combine(_data, "a.png"), Path.Combine(_data, "b.png")], _files.List("*.png"));
        // Both patterns have a file they could match, outside.png and sub/c.png, so the empty
        // results come from the folder part in the pattern.
        Assert.Empty(_files.List("../*.png"));
        Assert.Empty(_files.List("sub/*.png"));
    }
}
