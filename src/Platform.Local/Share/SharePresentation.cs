using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Share;

/// <summary>The share sheet on show for one request, which the host draws while the game's frames stop.</summary>
public sealed class SharePresentation
{
    private readonly LocalShareSheet _sheet;

    internal SharePresentation(LocalShareSheet sheet, ShareRequest request)
    {
        _sheet = sheet;
        Request = request;
    }

    public ShareRequest Request { get; }

    /// <summary>Host seconds on screen so far.</summary>
    public double Elapsed { get; private set; }

    public bool IsOver { get; private set; }

    public void Advance(double seconds)
    {
        if (!IsOver && seconds > 0d)
        {
            Elapsed += seconds;
        }
    }

    public void Close()
    {
        if (IsOver)
        {
            return;
        }

        IsOver = true;
        _sheet.EndPresentation(this);
    }
}
