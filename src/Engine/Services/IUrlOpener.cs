namespace Hotlane.Engine.Services;

/// <summary>Opens an address with whatever the platform uses for it (a browser, a store app).</summary>
public interface IUrlOpener
{
    /// <summary>Returns false when nothing could open the address.</summary>
    bool Open(string url);
}
