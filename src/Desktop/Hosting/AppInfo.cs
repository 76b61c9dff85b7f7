using System.Reflection;

namespace Hotlane.Desktop.Hosting;

/// <summary>The application's identifier and version.</summary>
internal static class AppInfo
{
    public const string Identifier = "com.hotlane.game";

    public const string Title = "Hotlane";

    /// <summary>The version text without build metadata (what analytics events carry).</summary>
    public static string Version
    {
        get
        {
            var informational = typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            var text = informational ?? typeof(AppInfo).Assembly.GetName().Version?.ToString() ?? "0.0.0";
            var plus = text.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? text[..plus] : text;
        }
    }
}
