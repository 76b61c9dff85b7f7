using System.Collections.Frozen;
using System.Numerics;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Panels;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.UI;
using Hotlane.Platform.Local.Ads;
using Raylib_cs;
using Rect = Hotlane.Engine.Mathematics.Rect;

namespace Hotlane.Desktop.Ads;

/// <summary>
/// Draws the offline ad in the window while it covers the game (the game's frames stop, so this
/// draws instead of the frame): a dark screen, the "Advertisement" title, a made-up ad card, and
/// the ad's own controls: the interstitial's countdown and then its close control, the video's
/// progress bar and close control. A press and release on the close control, or Enter, Space,
/// Esc or the gamepad's A or B once it shows, becomes the session's <c>click AdClose</c> action,
/// so it is recorded like every other input.
/// </summary>
internal sealed class AdOverlay : IDisposable
{
    public const string Title = "Advertisement";

    private static readonly Raylib_cs.Color Outside = new(10, 10, 14, 255);
    private static readonly Raylib_cs.Color Backdrop = new(22, 24, 33, 255);
    private static readonly Raylib_cs.Color Muted = new(168, 172, 188, 255);
    private static readonly Raylib_cs.Color Dim = new(118, 122, 138, 255);
    private static readonly Raylib_cs.Color ControlFill = new(58, 61, 76, 255);
    private static readonly Raylib_cs.Color ControlMark = new(245, 245, 250, 255);
    private static readonly Raylib_cs.Color CardTop = new(250, 140, 44, 255);
    private static readonly Raylib_cs.Color CardText = new(255, 244, 228, 255);
    private static readonly Raylib_cs.Color Crust = new(214, 150, 66, 255);
    private static readonly Raylib_cs.Color Cheese = new(252, 208, 92, 255);
    private static readonly Raylib_cs.Color Pepperoni = new(190, 48, 38, 255);
    private static readonly Raylib_cs.Color Basil = new(66, 150, 72, 255);
    private static readonly Raylib_cs.Color BarTrack = new(52, 55, 68, 255);
    private static readonly Raylib_cs.Color BarFill = new(255, 198, 40, 255);

    // Slices of salami on the made-up pizza, in reference pixels from the pizza's centre.
    private static readonly Vector2[] Slices =
    [
        new(-120f, -110f), new(40f, -160f), new(150f, -40f), new(-30f, -10f),
        new(-150f, 60f), new(90f, 110f), new(-40f, 160f), new(170f, 150f),
    ];

    private readonly FontSet _fonts;
    private readonly TextPainter _text;
    private readonly CharBuffer _caption = new();
    // What the ad draws and reads only once its close control is up, seconds into the ad: set up
    // at the first ad's first frame, so the control's first appearance makes no garbage.
    private static readonly FrozenSet<string> LaterCalls = new[]
    {
        nameof(Raylib.DrawLineEx), nameof(Raylib.DrawRing), nameof(Raylib.DrawCircleV), nameof(Raylib.DrawRectangleRounded),
        nameof(Raylib.DrawRectangleRoundedLinesEx), nameof(Raylib.GetMousePosition), nameof(Raylib.IsMouseButtonPressed),
        nameof(Raylib.IsMouseButtonReleased),
    }.ToFrozenSet(StringComparer.Ordinal);

    private readonly PanelHits _hits = new();
    private bool _linked;
    private readonly OverlayNav _nav = new(new RaylibDeviceReader());
    private AdPresentation? _pressedOn;

    /// <param name="fonts">The window's faces, shared with the game's renderer (and freed by their owner).</param>
    public AdOverlay(FontSet fonts)
    {
        _fonts = fonts;
        _text = new TextPainter(_fonts);
    }

    /// <summary>
    /// One host iteration of the ad: draws it as the window's whole picture and, when the player
    /// may act (<paramref name="takeInput"/>), turns a click on its close control into the action.
    /// </summary>
    public void Present(AdPresentation ad, GameSession session, bool takeInput)
    {
        if (!_linked)
        {
            _linked = true;
            NativeLinks.Prepare(typeof(Raylib), LaterCalls);
        }

        var layout = AdOverlayLayout.Of(session.World);
        _hits.Clear();
        if (ad.CanClose && !ad.IsOver)
        {
            var centre = layout.CloseCentre;
            var reach = layout.Size(AdOverlayLayout.CloseRadius);
            _hits.Add(new Rect(centre.X - reach, centre.Y - reach, 2f * reach, 2f * reach), AdCloseControl.Name);
        }

        Raylib.BeginDrawing();
        Draw(ad, layout);
        if (takeInput)
        {
            OverlayFocusRing.Draw(_nav, _hits, layout);
        }

        Raylib.EndDrawing();

        // The keys and the gamepad close it too, once it can be closed: Enter, Space, A, Esc or B.
        var key = takeInput ? _nav.Poll(ad, _hits, AdCloseControl.Name, AdCloseControl.Name, typing: false) : null;
        if (takeInput && ((key is not null && _hits.Count > 0) | TookCloseClick(ad, layout)))
        {
            session.Apply(AdCloseControl.ActionAt(session.NextFrame));
        }
    }

    /// <summary>Draws the ad into the current drawing (between BeginDrawing and EndDrawing).</summary>
    public void Draw(AdPresentation ad, AdOverlayLayout layout)
    {
        Raylib.ClearBackground(Outside);
        if (layout.Scale <= 0f)
        {
            return;
        }

        Raylib.DrawRectangleRec(ScreenArea.ToRectangle(layout.Viewport), Backdrop);
        _text.Draw(Title, layout.Area(64f, 72f, 700f, 80f), layout.Size(46f), bold: true, TextAlignment.MiddleLeft, Muted);
        DrawCard(layout);
        if (ad.Kind == AdKind.Rewarded)
        {
            DrawVideoControls(ad, layout);
        }
        else
        {
            DrawInterstitialControls(ad, layout);
        }
    }

    public void Dispose()
    {
    }

    private bool TookCloseClick(AdPresentation ad, AdOverlayLayout layout)
    {
        if (ad.IsOver || !ad.CanClose)
        {
            _pressedOn = null;
            return false;
        }

        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _pressedOn = layout.HitsClose(mouse) ? ad : null;
        }

        if (!Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            return false;
        }

        // Like any button: pressed on the control and released on it, within the same ad.
        var clicked = ReferenceEquals(_pressedOn, ad) && layout.HitsClose(mouse);
        _pressedOn = null;
        return clicked;
    }

    private void DrawCard(AdOverlayLayout layout)
    {
        var card = layout.Area(80f, 250f, 920f, 1170f);
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(card), 0.06f, 12, CardTop);

        var centre = layout.Point(540f, 660f);
        Raylib.DrawCircleV(centre, layout.Size(290f), Crust);
        Raylib.DrawCircleV(centre, layout.Size(255f), Cheese);
        foreach (var slice in Slices)
        {
            Raylib.DrawCircleV(centre + (slice * layout.Scale), layout.Size(36f), Pepperoni);
        }

        Raylib.DrawCircleV(centre + (new Vector2(60f, 40f) * layout.Scale), layout.Size(16f), Basil);
        Raylib.DrawCircleV(centre + (new Vector2(-90f, -30f) * layout.Scale), layout.Size(16f), Basil);

        _text.Draw("SLICE RUSH", layout.Area(80f, 990f, 920f, 140f), layout.Size(120f), bold: true, TextAlignment.MiddleCenter, CardText);
        _text.Draw("Hot pizza at your door in 10 minutes", layout.Area(110f, 1130f, 860f, 70f), layout.Size(46f), bold: false, TextAlignment.MiddleCenter, CardText);

        // The offer's button is only part of the picture: an offline ad leads nowhere.
        var button = layout.Area(300f, 1250f, 480f, 110f);
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(button), 0.5f, 12, CardText);
        _text.Draw("Order now", button, layout.Size(54f), bold: true, TextAlignment.MiddleCenter, CardTop);
    }

    private void DrawVideoControls(AdPresentation ad, AdOverlayLayout layout)
    {
        DrawCloseMark(layout);
        var track = layout.Area(80f, 1490f, 920f, 28f);
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(track), 1f, 8, BarTrack);
        var fill = track with { Width = track.Width * (float)ad.Progress };
        if (fill.Width >= 1f)
        {
            Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(fill), 1f, 8, BarFill);
        }

        _caption.Clear().Append("Reward in ").Append(WholeSecondsLeft(ad)).Append(" s");
        _text.Draw(_caption.Span, layout.Area(80f, 1540f, 920f, 70f), layout.Size(46f), bold: true, TextAlignment.MiddleCenter, Muted);
        _text.Draw("Watch to the end to keep riding. Closing now loses the reward.", layout.Area(100f, 1620f, 880f, 110f), layout.Size(38f), bold: false, TextAlignment.MiddleCenter, Dim);
    }

    private void DrawInterstitialControls(AdPresentation ad, AdOverlayLayout layout)
    {
        var caption = layout.Area(80f, 1490f, 920f, 80f);
        if (ad.CanClose)
        {
            DrawCloseMark(layout);
            _text.Draw("Close the ad to return to the game", caption, layout.Size(46f), bold: false, TextAlignment.MiddleCenter, Muted);
            return;
        }

        // Until the close control appears, a ring counts down where it will be.
        var centre = layout.CloseCentre;
        var radius = layout.Size(AdOverlayLayout.CloseRadius);
        Raylib.DrawCircleV(centre, radius, ControlFill);
        Raylib.DrawRing(centre, radius * 0.78f, radius, -90f, -90f + (360f * (float)ad.Progress), 48, BarFill);
        var seconds = WholeSecondsLeft(ad);
        _text.Draw(Engine.Mathematics.NumberText.Plain(seconds), new Rect(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), radius, bold: true, TextAlignment.MiddleCenter, ControlMark);
        _caption.Clear().Append("You can close this ad in ").Append(seconds).Append(" s");
        _text.Draw(_caption.Span, caption, layout.Size(46f), bold: false, TextAlignment.MiddleCenter, Muted);
    }

    private static void DrawCloseMark(AdOverlayLayout layout)
    {
        var centre = layout.CloseCentre;
        var radius = layout.Size(AdOverlayLayout.CloseRadius);
        Raylib.DrawCircleV(centre, radius, ControlFill);
        var arm = radius * 0.42f;
        var thick = MathF.Max(2f, radius * 0.14f);
        Raylib.DrawLineEx(centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm), thick, ControlMark);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, ControlMark);
    }

    private static int WholeSecondsLeft(AdPresentation ad) => (int)Math.Ceiling(ad.Remaining - 1e-9);
}
