using Hotlane.Engine.Diagnostics;

namespace Hotlane.Engine.Services;

/// <summary>Facts about the running application and the one thing it asks of the desktop: open an address.</summary>
public sealed class App
{
    private readonly Log _log;
    private readonly List<string> _opened = [];

    public App(Log log, string identifier, string version, string dataDirectory, IUrlOpener? urlOpener)
    {
        _log = log;
        Identifier = identifier;
        Version = version;
        DataDirectory = dataDirectory;
        UrlOpener = urlOpener;
    }

    /// <summary>The application identifier (package name), e.g. "com.hotlane.game".</summary>
    public string Identifier { get; }

    /// <summary>The version text, which analytics events carry.</summary>
    public string Version { get; }

    /// <summary>The persistent data directory (absolute path).</summary>
    public string DataDirectory { get; }

    public IUrlOpener? UrlOpener { get; set; }

    /// <summary>Addresses asked to be opened in this world, in order (tests and reports read it).</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    /// <summary>Asks the platform to open an address; an address nothing can open is logged.</summary>
    public void OpenUrl(string url)
    {
        _opened.Add(url);
        if (UrlOpener is null)
        {
            _log.Write("OpenUrl (no opener on this platform): " + url);
            return;
        }

        if (!UrlOpener.Open(url))
        {
            _log.Write("OpenUrl: nothing could open " + url);
        }
    }
}
