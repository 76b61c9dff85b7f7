namespace Hotlane.Game.Platform;

/// <summary>The system's share sheet: hands a file and texts to whatever the player picks. It reports nothing back.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request);
}
