using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Diagnostics;
using Hotlane.Platform.Local.Games;
using Raylib_cs;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// The window's side of the games service's screens and the share sheet: drawn as the window's
/// whole picture while they cover the game, laid out on the game's portrait area like the ad.
/// When a player sits at the window, a press and release on a control, or the keys and the
/// gamepad (the arrows move a focus between the controls, Enter, Space or A presses, Esc or B goes
/// back; see OverlayNav), become the session's click actions (the sign-in's confirm with the typed
/// name), so they are recorded like every other input. It also draws the "achievement unlocked" notice over the game's frames.
/// </summary>
internal sealed class PanelOverlay : IDisposable
{
    private readonly FontSet _fonts;
    private readonly TextPainter _text;
    private readonly GamesPainter _games;
    private readonly SharePainter _share;
    private readonly ToastPainter _toast;
    private readonly PanelHits _hits = new();
    private readonly NameEntry _name = new();
    private readonly OverlayNav _nav = new(new RaylibDeviceReader());
    private GamesPresentation? _nameFor;
    private string? _pressed;

    /// <param name="fonts">The window's faces, shared with the game's renderer (and freed by their owner).</param>
    public PanelOverlay(FontSet fonts)
    {
        _fonts = fonts;
        _text = new TextPainter(_fonts);
        _games = new GamesPainter(_text);
        _share = new SharePainter(_text);
        _toast = new ToastPainter(_text);
    }

    /// <summary>One host iteration of the panel on show: drawn and, when the player may act, its controls answered.</summary>
    public void Present(GameSession session, bool takeInput)
    {
        var layout = AdOverlayLayout.Of(session.World);
        _hits.Clear();
        object? screen = null;
        string? first = null;
        string? back = null;
        var typing = false;
        Raylib.BeginDrawing();
        if (session.Games?.Showing is { } games)
        {
            screen = games;
            typing = games.Screen == GamesScreen.SignIn;
            first = typing ? PanelControls.SignInOk : PanelControls.GamesClose;
            back = typing ? PanelControls.SignInCancel : PanelControls.GamesClose;
            if (!ReferenceEquals(_nameFor, games))
            {
                _nameFor = games;
                _name.Set(games.Screen == GamesScreen.SignIn ? games.PlayerName : "");
            }

            if (takeInput && games.Screen == GamesScreen.SignIn)
            {
                Type();
            }

            _games.Draw(games, layout, _hits, _name);
        }
        else if (session.ShareSheet?.Showing is { } share)
        {
            screen = share;
            first = PanelControls.ShareOpen;
            back = PanelControls.ShareClose;
            _share.Draw(share, session.DataDirectory, layout, _hits);
        }

        if (takeInput)
        {
            OverlayFocusRing.Draw(_nav, _hits, layout);
        }

        Raylib.EndDrawing();
        if (takeInput && screen is not null && Pressed(screen, first, back, typing) is { } control)
        {
            session.Apply(PanelControls.ActionAt(session.NextFrame, control == PanelControls.SignInOk ? SignInAction() : control));
        }
    }

    /// <summary>The notice of a newly earned achievement, over the frame just drawn (between BeginDrawing and EndDrawing).</summary>
    public void DrawToast(GameSession session)
    {
        if (session.Games?.Toast is { } toast)
        {
            _toast.Draw(toast, AdOverlayLayout.Of(session.World));
        }
    }

    public void Dispose()
    {
        _share.Dispose();
    }

    private void Type()
    {
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue)
            {
                _name.Type((char)c);
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            _name.Erase();
        }
    }

    // A name typed goes with the confirm; with none the service gives the profile's (or its default).
    private string SignInAction() => _name.Text.IsEmpty ? PanelControls.SignInOk : PanelControls.SignInOk + " " + _name.Text.ToString();

    // A control pressed and released on itself, or the keys and the gamepad (see OverlayNav): the
    // focused control, or the screen's way back.
    private string? Pressed(object screen, string? first, string? back, bool typing)
    {
        if (_nav.Poll(screen, _hits, first, back, typing) is { } key)
        {
            // A gamepad cannot type, so its A signs in under the name the service would give.
            var padSignIn = _nav.PressedByPad && key == PanelControls.SignInOk;
            return string.Equals(key, back, StringComparison.Ordinal) || HasControl(key) || padSignIn ? key : null;
        }

        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _pressed = _hits.At(mouse);
        }

        if (!Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            return null;
        }

        var released = _hits.At(mouse);
        var clicked = _pressed is not null && string.Equals(_pressed, released, StringComparison.Ordinal) ? released : null;
        _pressed = null;
        return clicked;
    }

    private bool HasControl(string control) => _hits.Contains(control);
}
