using Hotlane.Engine.Diagnostics;
using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Share;

/// <summary>
/// The share sheet of the desktop build. A desktop has no apps to hand a picture to, so the sheet
/// shows the picture with the request's texts and offers what a desktop can do with the file
/// (the host carries those out); nothing is sent anywhere. Requests made while one is on show
/// follow it, each opening the sheet once.
/// </summary>
public sealed class LocalShareSheet(Log log) : IShareSheet
{
    private readonly Queue<SharePresentation> _waiting = new();

    /// <summary>The sheet on show, if any: while it is set, the game's frames stop.</summary>
    public SharePresentation? Showing { get; private set; }

    /// <summary>How many times the sheet has opened.</summary>
    public int Opened { get; private set; }

    public void Share(ShareRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var presentation = new SharePresentation(this, request);
        if (Showing is null)
        {
            Open(presentation);
        }
        else
        {
            _waiting.Enqueue(presentation);
        }
    }

    internal void EndPresentation(SharePresentation presentation)
    {
        if (!ReferenceEquals(Showing, presentation))
        {
            return;
        }

        Showing = null;
        if (_waiting.Count > 0)
        {
            Open(_waiting.Dequeue());
        }
    }

    private void Open(SharePresentation presentation)
    {
        Showing = presentation;
        Opened++;

        // The file's name only: the folder differs from one computer (and one replay) to another.
        log.Write("Share sheet: " + Path.GetFileName(presentation.Request.FilePath) + " (" + presentation.Request.MimeType + ")");
    }
}
