using System.Reflection;

namespace Hotlane.Desktop.Hosting;

/// <summary>The application's identifier and version.</summary>
internal static class AppInfo
{
    public const string Identifier = "com.hotlane.game";

    public const string Title = "Hotlane";

    /// <summary>The environment setting that names the game's web page, which "rate" opens on the desktop.</summary>
    public const string StorePageVariable = "HOTLANE_STORE_PAGE";

    /// <summary>The game's web page from <see cref="StorePageVariable"/>; null when it is not set.</summary>
    public static string? StorePage =>
        Environment.GetEnvironmentVariable(StorePageVariable) is { Length: > 0 } page ? page : null;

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
