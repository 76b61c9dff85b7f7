using System.Globalization;
using System.Numerics;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;
using Raylib_cs;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// Turns the player's mouse, keyboard and gamepad into the game's input, once a frame before the
/// frame runs. Everything the game acts on goes through <see cref="GameSession.Apply"/> as a script
/// action, so a recording holds it and a replay does exactly the same: presses, drags and releases
/// of button 0 (in reference pixels, y up), a swipe for each press of an arrow key, WASD or the
/// d-pad, Esc as "back", and the window losing and regaining the focus. What only changes looks
/// or is read continuously is set directly and not recorded: the pointer's hover position and the
/// "Horizontal" axis. The window's own keys are handed back to the host. A touch screen on the
/// desktop reaches the window as the mouse (the window library reports a finger as button 0, and
/// raylib's touch points on the desktop only mirror the mouse), so the mouse path is the touch
/// path here; reading both would press everything twice.
/// </summary>
internal sealed class DeviceInput
{
    private const int GamepadSlots = 4;
    private const string HorizontalAxis = "Horizontal";

    // Shared argument lists: a key press must not build a new one each time.
    private static readonly string[] SwipeLeft = ["left"];
    private static readonly string[] SwipeRight = ["right"];
    private static readonly string[] SwipeUp = ["up"];
    private static readonly string[] SwipeDown = ["down"];
    private static readonly string[] Back = ["back"];
    private static readonly string[] FocusLost = ["lost"];
    private static readonly string[] FocusGained = ["gained"];

    private readonly GameSession _session;
    private readonly IDeviceReader _reader;
    private Vector2 _lastScreenPoint;
    private bool _hasLastScreenPoint;
    private Vector2 _lastReferencePoint;

    // A "down" went to the game and its "up" has not yet.
    private bool _pointerHeld;

    // The window has had the focus at least once, and the loss of it went to the game.
    private bool _focusSeen;
    private bool _focusLostSent;

    public DeviceInput(GameSession session)
        : this(session, new RaylibDeviceReader())
    {
    }

    internal DeviceInput(GameSession session, IDeviceReader reader)
    {
        _session = session;
        _reader = reader;
    }

    /// <summary>Reads the devices and hands this frame's input to the session; returns the host's keys.</summary>
    public HostKeys Poll()
    {
        PollFocus();
        PollPointer();
        PollSwipes();
        PollHorizontal();
        if (_reader.IsKeyPressed(KeyboardKey.Escape))
        {
            _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Key, Back));
        }

        var alt = _reader.IsKeyDown(KeyboardKey.LeftAlt) || _reader.IsKeyDown(KeyboardKey.RightAlt);
        var altEnter = alt && (_reader.IsKeyPressed(KeyboardKey.Enter) || _reader.IsKeyPressed(KeyboardKey.KpEnter));
        return new HostKeys(
            ToggleStats: _reader.IsKeyPressed(KeyboardKey.F3),
            ToggleFullscreen: _reader.IsKeyPressed(KeyboardKey.F11) || altEnter,
            Screenshot: _reader.IsKeyPressed(KeyboardKey.F12));
    }

    /// <summary>
    /// The window going to the background or minimised, and coming back, as "focus" actions, so a
    /// recording holds the pause it makes. A window that never had the focus (a desktop without a
    /// window manager gives none) has not lost it; a minimised one has, whatever it had before.
    /// The bot plays on whatever the window's focus is: nobody is there to come back to it.
    /// </summary>
    private void PollFocus()
    {
        if (_session.Options.Autoplay)
        {
            return;
        }

        var minimized = _reader.IsWindowMinimized;
        var focused = _reader.IsWindowFocused && !minimized;
        _focusSeen |= focused;
        if (!focused && !_focusLostSent && (_focusSeen || minimized))
        {
            _focusLostSent = true;
            _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Focus, FocusLost));
        }
        else if (focused && _focusLostSent)
        {
            _focusLostSent = false;
            _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Focus, FocusGained));
        }
    }

    private static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private void PollPointer()
    {
        var raw = _reader.MousePosition;

        // Row 0 (the top) is the highest y up; the bottom row is y 0, as the canvas is drawn.
        var screen = new Vector2(raw.X, _reader.ScreenHeight - 1 - raw.Y);
        var moved = !_hasLastScreenPoint || screen != _lastScreenPoint;
        _lastScreenPoint = screen;
        _hasLastScreenPoint = true;

        var down = _reader.IsMouseButtonDown;
        if (down && !_pointerHeld)
        {
            if (TryReference(screen, out var reference))
            {
                _pointerHeld = true;
                ApplyPointer("down", reference);
            }

            return;
        }

        if (!down && _pointerHeld)
        {
            // A release while the window has no size still ends the press where it was last seen.
            _pointerHeld = false;
            ApplyPointer("up", TryReference(screen, out var reference) ? reference : _lastReferencePoint);
            return;
        }

        if (!moved)
        {
            return;
        }

        if (_pointerHeld)
        {
            if (TryReference(screen, out var reference))
            {
                ApplyPointer("move", reference);
            }
        }
        else if (!down)
        {
            // Hover only changes how widgets look, so it is not worth a line per frame in a recording.
            _session.Input.MovePointer(screen);
        }
    }

    /// <summary>The point in reference pixels; false while the window has no size (nothing finite to record).</summary>
    private bool TryReference(Vector2 screen, out Vector2 reference)
    {
        reference = _session.World.Ui.ScreenToReference(screen);
        return float.IsFinite(reference.X) && float.IsFinite(reference.Y);
    }

    private void ApplyPointer(string phase, Vector2 reference)
    {
        _lastReferencePoint = reference;
        _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Pointer, [phase, Format(reference.X), Format(reference.Y)]));
    }

    private void PollSwipes()
    {
        // One swipe per direction and frame, however many of its keys went down together.
        Swipe(KeyboardKey.Left, KeyboardKey.A, GamepadButton.LeftFaceLeft, SwipeLeft);
        Swipe(KeyboardKey.Right, KeyboardKey.D, GamepadButton.LeftFaceRight, SwipeRight);
        Swipe(KeyboardKey.Up, KeyboardKey.W, GamepadButton.LeftFaceUp, SwipeUp);
        Swipe(KeyboardKey.Down, KeyboardKey.S, GamepadButton.LeftFaceDown, SwipeDown);
    }

    private void Swipe(KeyboardKey arrow, KeyboardKey letter, GamepadButton pad, string[] direction)
    {
        if (_reader.IsKeyPressed(arrow) || _reader.IsKeyPressed(letter) || IsPadPressed(pad))
        {
            _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Swipe, direction));
        }
    }

    private bool IsPadPressed(GamepadButton button)
    {
        for (var pad = 0; pad < GamepadSlots; pad++)
        {
            if (_reader.IsGamepadAvailable(pad) && _reader.IsGamepadButtonPressed(pad, button))
            {
                return true;
            }
        }

        return false;
    }

    private void PollHorizontal()
    {
        var left = _reader.IsKeyDown(KeyboardKey.A) || _reader.IsKeyDown(KeyboardKey.Left);
        var right = _reader.IsKeyDown(KeyboardKey.D) || _reader.IsKeyDown(KeyboardKey.Right);
        _session.Input.SetAxis(HorizontalAxis, (right ? 1f : 0f) - (left ? 1f : 0f));
    }
}
