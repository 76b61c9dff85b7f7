using System.Runtime.InteropServices;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The few OpenGL 1.1 entry points the game calls past raylib, looked up in the system's OpenGL
/// library, which every platform the game runs on exports them from. Each is null where it cannot
/// be found; callers then do what raylib alone offers.
/// </summary>
internal static unsafe class SystemGl
{
    private static readonly nint Library = Load();

    /// <summary>glTexParameteri(target, name, value).</summary>
    public static readonly delegate* unmanaged[Stdcall]<int, int, int, void> TexParameteri =
        (delegate* unmanaged[Stdcall]<int, int, int, void>)Export("glTexParameteri");

    /// <summary>glClear(mask).</summary>
    public static readonly delegate* unmanaged[Stdcall]<uint, void> Clear =
        (delegate* unmanaged[Stdcall]<uint, void>)Export("glClear");

    /// <summary>glFlush().</summary>
    public static readonly delegate* unmanaged[Stdcall]<void> Flush =
        (delegate* unmanaged[Stdcall]<void>)Export("glFlush");

    private static nint Load()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out var library) ? library : 0;
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
