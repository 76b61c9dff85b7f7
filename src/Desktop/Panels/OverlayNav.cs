using System.Numerics;
using Hotlane.Content.Focus;
using Hotlane.Desktop.Devices;
using Raylib_cs;
using Rect = Hotlane.Engine.Mathematics.Rect;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// The keyboard and the gamepad on the host's own screens (the ad, the games service's screens,
/// the share sheet), which cover the game while its frames stand still, so the game's focus
/// cannot reach them. The arrows, the d-pad and the left stick move a focus between the
/// controls drawn in the iteration, Enter, Space or A presses the focused one, Esc or B presses
/// the screen's way back. Only the press becomes an action (the same click the mouse makes, so
/// it is recorded); the focus is the window's look. Moving the mouse hides it, a key shows it.
/// While a name is typed, letters and Space are the name's, and only the arrows move.
/// </summary>
internal sealed class OverlayNav(IDeviceReader reader)
{
    private readonly StickPresses _stick = new();
    private object? _for;
    private string? _focus;
    private Vector2 _mouse;
    private bool _hasMouse;

    /// <summary>The focused control's name, if any.</summary>
    public string? Focus => _focus;

    /// <summary>Whether the focus is to be drawn: the keys had it last, not the mouse.</summary>
    public bool Shown { get; private set; }

    /// <summary>Whether the last press came from a gamepad (which cannot type a name).</summary>
    public bool PressedByPad { get; private set; }

    /// <summary>
    /// Reads this iteration's keys for the screen <paramref name="screen"/> whose controls are
    /// <paramref name="hits"/>; returns the control to press, or null. <paramref name="first"/> is
    /// focused when the screen opens, <paramref name="back"/> is what Esc and B press.
    /// </summary>
    public string? Poll(object screen, PanelHits hits, string? first, string? back, bool typing)
    {
        var opened = !ReferenceEquals(screen, _for);
        if (opened)
        {
            // As on the game's screens, the focus shows from the start, until the mouse moves.
            _for = screen;
            _focus = first;
            Shown = true;
        }

        // Only a move while the screen is up hides the focus, not one made since the last screen.
        var mouse = reader.MousePosition;
        if (_hasMouse && mouse != _mouse && !opened)
        {
            Shown = false;
        }

        _mouse = mouse;
        _hasMouse = true;
        if (_focus is null || (hits.IndexOf(_focus) < 0 && !string.Equals(_focus, first, StringComparison.Ordinal)))
        {
            _focus = hits.IndexOf(first) >= 0 || hits.Count == 0 ? first : hits.ControlAt(0);
        }

        if (Direction(typing) is { } direction)
        {
            Shown = true;
            Move(hits, direction);
        }

        PressedByPad = Pad(GamepadButton.RightFaceDown) || Pad(GamepadButton.RightFaceRight);
        if (reader.IsKeyPressed(KeyboardKey.Escape) || Pad(GamepadButton.RightFaceRight))
        {
            return back;
        }

        var alt = reader.IsKeyDown(KeyboardKey.LeftAlt) || reader.IsKeyDown(KeyboardKey.RightAlt);
        var enter = !alt && (reader.IsKeyPressed(KeyboardKey.Enter) || reader.IsKeyPressed(KeyboardKey.KpEnter));
        if (enter || (!typing && reader.IsKeyPressed(KeyboardKey.Space)) || Pad(GamepadButton.RightFaceDown))
        {
            Shown = true;
            return _focus;
        }

        return null;
    }

    private FocusDirection? Direction(bool typing)
    {
        var stick = _stick.Poll(reader);
        if (Pressed(KeyboardKey.Up, typing ? KeyboardKey.Null : KeyboardKey.W, GamepadButton.LeftFaceUp, stick))
        {
            return FocusDirection.Up;
        }

        if (Pressed(KeyboardKey.Down, typing ? KeyboardKey.Null : KeyboardKey.S, GamepadButton.LeftFaceDown, stick))
        {
            return FocusDirection.Down;
        }

        if (Pressed(KeyboardKey.Left, typing ? KeyboardKey.Null : KeyboardKey.A, GamepadButton.LeftFaceLeft, stick))
        {
            return FocusDirection.Left;
        }

        return Pressed(KeyboardKey.Right, typing ? KeyboardKey.Null : KeyboardKey.D, GamepadButton.LeftFaceRight, stick) ? FocusDirection.Right : null;
    }

    private bool Pressed(KeyboardKey arrow, KeyboardKey letter, GamepadButton pad, GamepadButton? stick) =>
        reader.IsKeyPressed(arrow) || (letter != KeyboardKey.Null && reader.IsKeyPressed(letter)) || Pad(pad) || stick == pad;

    private bool Pad(GamepadButton button)
    {
        for (var pad = 0; pad < 4; pad++)
        {
            if (reader.IsGamepadAvailable(pad) && reader.IsGamepadButtonPressed(pad, button))
            {
                return true;
            }
        }

        return false;
    }

    // The window's areas are y down; the step goes by y up, so each is turned over first.
    private void Move(PanelHits hits, FocusDirection direction)
    {
        var current = hits.IndexOf(_focus);
        if (current < 0)
        {
            if (hits.Count > 0)
            {
                _focus = hits.ControlAt(0);
            }

            return;
        }

        Span<Rect> areas = stackalloc Rect[hits.Count];
        for (var i = 0; i < areas.Length; i++)
        {
            var a = hits.AreaAt(i);
            areas[i] = new Rect(a.X, -a.Y - a.Height, a.Width, a.Height);
        }

        var next = FocusStep.Pick(areas[current], direction, areas, current);
        if (next >= 0)
        {
            _focus = hits.ControlAt(next);
        }
    }
}
