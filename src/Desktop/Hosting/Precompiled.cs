using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Whether an assembly's file carries native code compiled ahead (ReadyToRun) beside its IL, as
/// Release builds of the game do where the compiler is there: its methods then start from that
/// code, and compiling them all again on workers at start would only cost memory (some 6 MiB of
/// code, stubs and loaded types, most of it for methods that never run) and time beside the splash's
/// other work.
/// </summary>
internal static class Precompiled
{
    public static bool Is(Assembly assembly)
    {
        if (string.IsNullOrEmpty(assembly.Location))
        {
            return false;
        }

        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var reader = new PEReader(file);
            return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
    }
}
