using System.Runtime.InteropServices;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Keeps large native blocks returnable to the system. glibc's allocator serves a block above its
/// mmap threshold with a mapping of its own, unmapped when freed; but it raises that threshold to
/// the size of each such block freed, up to 32 MiB, and from then on serves blocks that size from
/// its heaps, where memory freed below the top is kept. The start frees several blocks of megabytes
/// (the font atlases once uploaded, the glyph pictures), so without a fixed threshold the pixels of
/// the software renderer's textures and buffers land in the heaps and what the start freed stays
/// resident for the whole run. Fixing the threshold at glibc's own default keeps it there. Elsewhere
/// (Windows, macOS, another C library) nothing is done.
/// </summary>
internal static unsafe class NativeHeapTuning
{
    private const int MmapThreshold = -3;
    private const int DefaultThreshold = 128 * 1024;

    /// <summary>Fixes glibc's mmap threshold; false where there is no glibc to tune.</summary>
    public static bool FixMmapThreshold()
    {
        if (!TryFindInLibc("mallopt", out var export))
        {
            return false;
        }

        var mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        return mallopt(MmapThreshold, DefaultThreshold) == 1;
    }

    /// <summary>
    /// Hands the free memory inside glibc's heaps back to the system, in every thread's heap and
    /// below the top too. The start's workers (the sprites drawn side by side, the fonts, the
    /// rehearsal, the uploads) each leave a heap of their own with megabytes freed in it, which
    /// glibc keeps for later blocks that never come; false where there is no glibc to ask.
    /// </summary>
    public static bool TrimHeaps()
    {
        if (!TryFindInLibc("malloc_trim", out var export))
        {
            return false;
        }

        var trim = (delegate* unmanaged[Cdecl]<nuint, int>)export;
        trim(0);
        return true;
    }

    private static bool TryFindInLibc(string name, out nint address)
    {
        address = 0;
        return OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out address);
    }
}
