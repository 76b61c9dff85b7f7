using System.Runtime.InteropServices;
using Hotlane.Desktop.Hosting;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class NativeLinksTests
{
    // The bindings declare calls the shipped library may not have (raylib 5.5 lacks some of
    // Raylib-cs's): setting one up ahead must not stop the screen that asked.
    [Theory]
    [InlineData(nameof(Calls.MissingLibrary))]
    [InlineData(nameof(Calls.MissingEntry))]
    [InlineData(nameof(Calls.Present))]
    [InlineData("NotACallAtAll")]
    public void Prepare_SetsUpWhatItCan_AndLeavesTheRestToFailWhereCalled(string name)
    {
        NativeLinks.Prepare(typeof(Calls), new HashSet<string>(StringComparer.Ordinal) { name, nameof(Calls.Present) });

        if (OperatingSystem.IsLinux())
        {
            Assert.True(Calls.Present() > 0);
        }
    }

    private static class Calls
    {
        [DllImport("hotlane-no-such-library")]
        public static extern int MissingLibrary();

        [DllImport("libc", EntryPoint = "hotlane_no_such_function")]
        public static extern int MissingEntry();

        [DllImport("libc", EntryPoint = "getpid")]
        public static extern int Present();
    }
}
