/*
 * Paints one frame of the share sheet per Draw call and, in the same pass, adds its controls'
 * areas to the PanelHits that presses are tested against. Draw first calls Load, which replaces
 * the texture only when it is given a different SharePresentation object, and the rest depends on
 * whether a picture is held. What a button press came to is read back from the static state of
 * ShareFileActions. Draw needs an open raylib drawing frame, and Dispose must run while the window
 * still exists, as it frees a texture.
 */
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Platform.Local.Share;
using Raylib_cs;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// Draws the desktop share sheet: the chooser's title, the picture, the request's subject and
/// message, and what a desktop can do with the picture. A note says nothing leaves the computer.
/// The picture is loaded once per sheet.
/// </summary>
internal sealed class SharePainter(TextPainter text) : IDisposable
{
    /// <summary>
    /// Set even when loading fails, so a missing or unreadable picture is not tried again on every
    /// frame.
    /// </summary>
    private SharePresentation? _loadedFor;
    private Texture2D _picture;
    private bool _hasPicture;

    public void Draw(SharePresentation share, string dataDirectory, AdOverlayLayout layout, PanelHits hits)
    {
        Load(share, dataDirectory);
        PanelStyle.DrawBackdrop(layout);
        var request = share.Request;
        var title = request.ChooserTitle.Length > 0 ? request.ChooserTitle : "Share picture";
        text.Draw(title, layout.Area(64f, 62f, 820f, 100f), layout.Size(66f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Text);
        PanelStyle.CloseMark(layout, hits, PanelControls.ShareClose);

        var frame = layout.Area(90f, 200f, 900f, 860f);
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(frame), 0.04f, 12, PanelStyle.Card);
        if (_hasPicture)
        {
            // Fitted whole into the frame, keeping its shape.
            var inner = layout.Area(110f, 220f, 860f, 820f);
            // The smaller ratio keeps both sides inside: in an 860 by 820 area a 1720 by 820
            // picture gets min(0.5, 1) = 0.5 and is drawn 860 by 410, with 205 left above and
            // below. Small pictures are enlarged the same way.
            var scale = MathF.Min(inner.Width / _picture.Width, inner.Height / _picture.Height);
            var w = _picture.Width * scale;
            var h = _picture.Height * scale;
            var dest = new Rectangle(inner.X + ((inner.Width - w) / 2f), inner.Y + ((inner.Height - h) / 2f), w, h);
            Raylib.DrawTexturePro(_picture, new Rectangle(0f, 0f, _picture.Width, _picture.Height), dest, default, 0f, Raylib_cs.Color.White);
        }
        else
        {
            text.Draw("The picture cannot be shown", frame, layout.Size(46f), bold: false, TextAlignment.MiddleCenter, PanelStyle.Muted);
        }

        var y = 1090f;
        if (request.Subject.Length > 0)
        {
            text.Draw(request.Subject, layout.Area(90f, y, 900f, 64f), layout.Size(46f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Text);
            // With a subject the message starts at 1154 and ends at 1264, still above the first
            // button at 1320.
            y += 64f;
        }

        text.Draw(request.Body, layout.Area(90f, y, 900f, 110f), layout.Size(40f), bold: false, TextAlignment.UpperLeft, PanelStyle.Muted);
        // A disabled button adds no hit area, so without a picture only the close mark answers.
        var enabled = _hasPicture;
        PanelStyle.Button(text, layout, hits, layout.Area(90f, 1320f, 900f, 116f), "OPEN PICTURE", PanelStyle.Accent, PanelControls.ShareOpen, enabled);
        PanelStyle.Button(text, layout, hits, layout.Area(90f, 1456f, 440f, 116f), "SHOW IN FOLDER", PanelStyle.ControlFill, PanelControls.ShareFolder, enabled);
        PanelStyle.Button(text, layout, hits, layout.Area(550f, 1456f, 440f, 116f), "COPY PICTURE", PanelStyle.ControlFill, PanelControls.ShareCopy, enabled);
        // Polled before the status is read, so a helper's failure shows in this same frame.
        ShareFileActions.Poll();
        var status = ShareFileActions.Status;
        var statusColour = status.Length == 0 ? PanelStyle.Dim : ShareFileActions.Failed ? PanelStyle.Gold : PanelStyle.Green;
        text.Draw(status.Length > 0 ? status : System.IO.Path.GetFileName(request.FilePath), layout.Area(90f, 1600f, 900f, 60f), layout.Size(36f), bold: false, TextAlignment.MiddleCenter, statusColour);
        text.Draw("Nothing leaves this computer: the picture stays in the game's folder.", layout.Area(90f, 1690f, 900f, 90f), layout.Size(34f), bold: false, TextAlignment.MiddleCenter, PanelStyle.Dim);
    }

    public void Dispose() => Unload();

    private void Load(SharePresentation share, string dataDirectory)
    {
        if (ReferenceEquals(_loadedFor, share))
        {
            return;
        }

        Unload();
        _loadedFor = share;
        // The status is static and outlives a sheet; clearing it also lets go of the previous
        // sheet's helper, whose late exit could otherwise change what this one says.
        ShareFileActions.ClearStatus();
        var path = share.Request.FilePath;
        // Not logged: only the window draws, and a replay headless must log what its recording did.
        if (!ShareFileActions.IsOurPicture(dataDirectory, path) || !File.Exists(path))
        {
            return;
        }

        _picture = Raylib.LoadTexture(path);
        // raylib reports a failed load as Id 0, not as an exception; the size checks keep Draw
        // from dividing by zero.
        _hasPicture = _picture.Id != 0 && _picture.Width > 0 && _picture.Height > 0;
        if (_hasPicture)
        {
            Raylib.SetTextureFilter(_picture, TextureFilter.Bilinear);
        }
    }

    private void Unload()
    {
        if (_hasPicture)
        {
            Raylib.UnloadTexture(_picture);
        }

        _hasPicture = false;
        _picture = default;
    }
}
