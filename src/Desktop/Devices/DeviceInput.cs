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
/// of button 0 (in reference pixels, y up), a swipe for each press of an arrow key, WASD, the
/// d-pad or the left stick during a run (on the menus and panels the same presses move the
/// keyboard's focus, as the keys of those names), Enter, Space and the gamepad's A (and Start off
/// the run) as presses of the focused control, Esc and B (and Start during a run) as "back", and
/// the window losing and regaining the focus. What only changes looks or is read continuously is
/// set directly and not recorded: the pointer's hover position and the "Horizontal" axis. The
/// window's own keys are handed back to the host. A touch screen on the desktop reaches the window
/// as the mouse (the window library reports a finger as button 0, and raylib's touch points on
/// the desktop only mirror the mouse), so the mouse path is the touch path here; reading both
/// would press everything twice.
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
    private static readonly string[] Enter = ["enter"];
    private static readonly string[] Space = ["space"];

    private readonly GameSession _session;
    private readonly IDeviceReader _reader;
    private readonly FocusLink _focus = new();
    private readonly StickPresses _stick = new();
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

    // The host's own screens read the same key presses the iteration before (the devices are not
    // polled again in between): those presses were theirs.
    private bool _pressesTaken;

    /// <summary>
    /// The host's screens (an ad, the games service's screens, the share sheet) answered this
    /// iteration's keys: the next poll, which sees the same presses, leaves them alone, or the
    /// Enter that signed in would press Play as well.
    /// </summary>
    public void PressesTaken() => _pressesTaken = true;

    /// <summary>Reads the devices and hands this frame's input to the session; returns the host's keys.</summary>
    public HostKeys Poll()
    {
        PollFocus();
        PollPointer();
        PollHorizontal();
        if (_pressesTaken)
        {
            _pressesTaken = false;
            _stick.Poll(_reader);
            return default;
        }

        var steer = _focus.ArrowsSteer(_session.World);
        PollArrows(steer);
        var start = IsPadPressed(GamepadButton.MiddleRight);
        if (_reader.IsKeyPressed(KeyboardKey.Escape) || IsPadPressed(GamepadButton.RightFaceRight) || (start && steer))
        {
            Key(Back);
        }

        var alt = _reader.IsKeyDown(KeyboardKey.LeftAlt) || _reader.IsKeyDown(KeyboardKey.RightAlt);
        var enter = _reader.IsKeyPressed(KeyboardKey.Enter) || _reader.IsKeyPressed(KeyboardKey.KpEnter);
        var altEnter = alt && enter;
        if ((enter && !alt) || IsPadPressed(GamepadButton.RightFaceDown) || (start && !steer))
        {
            Key(Enter);
        }

        if (_reader.IsKeyPressed(KeyboardKey.Space))
        {
            Key(Space);
        }
        return new HostKeys(
            ToggleStats: _reader.IsKeyPressed(KeyboardKey.F3),
            ToggleFullscreen: _reader.IsKeyPressed(KeyboardKey.F11) || altEnter,
            Screenshot: _reader.IsKeyPressed(KeyboardKey.F12));
    }

    /// <summary>
    /// The window going to the background or minimised, and coming back, as "focus" actions, so a
    /// recording holds the pause it makes. A window that never had the focus (a desktop without a
    /// window manager gives none) has not lost it; a minimised one has, whatever it had before.
    /// The bot and a script play on whatever the window's focus is: nobody is there to come back
    /// to it and press Resume, and a script says its own losses with its focus lines. Another
    /// window opening on the same desktop (a second game under test) would otherwise pause a
    /// script's run at a moment of its own, and the script's later swipes would steer nothing.
    /// </summary>
    private void PollFocus()
    {
        if (_session.Options.Autoplay || _session.Options.ScriptPath is not null)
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

    private void Key(string[] name) => _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Key, name));

    // During a run an arrow is a swipe, as it always was; elsewhere it is the key of that name,
    // which moves the focus (a swipe there would only reach the rider once the panel closed).
    private void PollArrows(bool steer)
    {
        // One press per direction and frame, however many of its keys went down together.
        var stick = _stick.Poll(_reader);
        Arrow(KeyboardKey.Left, KeyboardKey.A, GamepadButton.LeftFaceLeft, stick, SwipeLeft, steer);
        Arrow(KeyboardKey.Right, KeyboardKey.D, GamepadButton.LeftFaceRight, stick, SwipeRight, steer);
        Arrow(KeyboardKey.Up, KeyboardKey.W, GamepadButton.LeftFaceUp, stick, SwipeUp, steer);
        Arrow(KeyboardKey.Down, KeyboardKey.S, GamepadButton.LeftFaceDown, stick, SwipeDown, steer);
    }

    private void Arrow(KeyboardKey arrow, KeyboardKey letter, GamepadButton pad, GamepadButton? stick, string[] direction, bool steer)
    {
        if (_reader.IsKeyPressed(arrow) || _reader.IsKeyPressed(letter) || IsPadPressed(pad) || stick == pad)
        {
            // The swipe's direction and the key's name are the same word.
            _session.Apply(new ScriptAction(_session.NextFrame, steer ? ScriptVerb.Swipe : ScriptVerb.Key, direction));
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
