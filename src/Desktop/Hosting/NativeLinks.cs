using System.Reflection;
using System.Runtime.InteropServices;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Sets up calls into a native library ahead of their first use, without making them. The runtime
/// links a native call and builds its stub the first time it is made, and that allocates: a
/// screen whose control appears only seconds after it opens (an ad's close mark) would otherwise
/// make garbage in the middle of being shown.
/// </summary>
internal static class NativeLinks
{
    public static void Prepare(Type library, IReadOnlySet<string> names)
    {
        foreach (var method in library.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (!names.Contains(method.Name))
            {
                continue;
            }

            try
            {
                Marshal.Prelink(method);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // A call the library does not have is left to fail where it is made, as it would anyway.
            }
        }
    }
}
