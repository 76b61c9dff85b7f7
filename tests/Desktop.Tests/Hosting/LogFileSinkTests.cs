/*
 * Checks that LogFileSink survives a disk that fills up and keeps its log within a size limit. The
 * sink gets its stream from a function passed to it, so the full disk test hands it a DiskStream
 * over an in-memory FullDisk whose Full switch is flipped between writes. The rotation tests use
 * real files instead, with a limit of 200 bytes, and read hotlane.log and hotlane.log.1 after the
 * sink is disposed.
 */
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class LogFileSinkTests
{
    [Fact]
    public void FullDisk_NeitherAWriteNorTheCloseThrows_AndTheLostLinesAreCountedOnceWritingWorks()
    {
        using var dir = new TempDirectory();
        var disk = new FullDisk();
        // The path is ignored: whatever the sink opens, its text lands in the one shared FullDisk,
        // which outlives the stream and can be read after Dispose.
        var sink = new LogFileSink(dir.Path, LogFileSink.DefaultLimitBytes, _ => new DiskStream(disk));
        sink.Write("before");

        disk.Full = true;
        sink.Write("lost one");
        sink.Write("lost two");
        Assert.Equal(2, sink.LostLines);

        disk.Full = false;
        // The first write that works again puts the count of lost lines ahead of its own text, so
        // the gap is marked where it happened.
        sink.Write("after");
        disk.Full = true;
        sink.Write("lost at exit");
        // Disposed while the disk is still full: the close must swallow the failure, and "lost at
        // exit" appears nowhere in the expected text, not even as a count.
        sink.Dispose();

        var nl = Environment.NewLine;
        Assert.Equal(
            "before" + nl + "log: 2 lines could not be written here (a full disk, or a file that could not be written)" + nl + "after" + nl,
            disk.Text);
    }

    [Fact]
    public void LongSession_RotatesPastTheLimit_KeepingTheRecentLinesInTwoFiles()
    {
        using var dir = new TempDirectory();
        using (var sink = new LogFileSink(dir.Path, 200, OpenAppend))
        {
            // Each line is 25 characters plus a line ending, so at most seven fit in 200 bytes.
            // Forty lines therefore force several rotations, and the two files together can hold
            // no more than the last fourteen.
            for (var i = 0; i < 40; i++)
            {
                sink.Write("line " + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + " of a long session");
            }
        }

        var current = File.ReadAllLines(dir.File("hotlane.log"));
        var previous = File.ReadAllLines(dir.File("hotlane.log.1"));
        Assert.True(new FileInfo(dir.File("hotlane.log")).Length <= 200);
        Assert.True(new FileInfo(dir.File("hotlane.log.1")).Length <= 200);
        Assert.Equal("line 39 of a long session", current[^1]);

        // The two files hold the latest lines without a gap.
        var kept = previous.Concat(current).ToList();
        // Characters 5 and 6 are the two-digit number after "line ". If the oldest kept line were
        // 28, the files would have to hold 28 to 39 in order, twelve lines with none missing or
        // doubled.
        var first = int.Parse(kept[0].AsSpan(5, 2), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Enumerable.Range(first, 40 - first).Select(i => "line " + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + " of a long session"), kept);
    }

    [Fact]
    public void OldLogPastTheLimit_IsSetAsideAtStart()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("hotlane.log"), new string('x', 300));

        using (var sink = new LogFileSink(dir.Path, 200, OpenAppend))
        {
            sink.Write("new session");
        }

        // The old file moves over whole, its 300 bytes uncut although they exceed the limit; the
        // limit governs when to rotate, not what an earlier log may hold.
        Assert.Equal(300, new FileInfo(dir.File("hotlane.log.1")).Length);
        Assert.Equal(["new session"], File.ReadAllLines(dir.File("hotlane.log")));
    }

    /// <summary>
    /// Append creates the file when it is missing, as it is after a rotation, and otherwise adds to
    /// its end. Buffer size 0 turns off FileStream's own buffering, so each write goes straight to
    /// the file.
    /// </summary>
    private static FileStream OpenAppend(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, 0);

    private sealed class FullDisk
    {
        public bool Full { get; set; }

        public System.Text.StringBuilder Written { get; } = new();

        public string Text => Written.ToString();
    }

    // A file on a disk that can fill up: while full every write and flush fails, as ENOSPC does.
    private sealed class DiskStream(FullDisk disk) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => disk.Written.Length;

        public override long Position { get => Length; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Checked before anything is appended, so a failed write leaves no partial line in the
            // text.
            ThrowIfFull();
            disk.Written.Append(System.Text.Encoding.UTF8.GetString(buffer, offset, count));
        }

        public override void Flush() => ThrowIfFull();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        private void ThrowIfFull()
        {
            if (disk.Full)
            {
                throw new IOException("No space left on device");
            }
        }
    }
}
