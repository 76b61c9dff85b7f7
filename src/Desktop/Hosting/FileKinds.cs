using System.Runtime.InteropServices;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Tells an ordinary file from a link, a device node, a pipe or a socket before the program
/// replaces it. .NET reports a device or a pipe as a normal file, so on Linux the file type comes
/// from the system (statx, without following a link). Elsewhere links and folders are told
/// apart, and anything else counts as an ordinary file.
/// </summary>
internal static partial class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    public static FileKind Of(string path)
    {
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                return FileKind.Special;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Missing;
        }

        if (Directory.Exists(path))
        {
            return FileKind.Folder;
        }

        if (!info.Exists)
        {
            return FileKind.Missing;
        }

        return OperatingSystem.IsLinux() && LinuxType(info.FullName) is { } type && (type & TypeMask) != RegularType
            ? FileKind.Special
            : FileKind.RegularFile;
    }

    // The type bits of the file's mode, or null when the system cannot say.
    private static int? LinuxType(string path)
    {
        try
        {
            return Statx(AtCurrentDirectory, path, AtSymlinkNoFollow, StatxType, out var status) == 0 ? status.Mode : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, out StatxBuffer status);

    // struct statx is the same on every architecture: 256 bytes, the mode a 16-bit field at 0x1C.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(0x1C)]
        public ushort Mode;
    }
}
