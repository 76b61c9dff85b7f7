using Raylib_cs;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// The gamepads' left stick as presses of the d-pad: pushed past most of its travel it presses
/// that way once, and it must come back near the middle before it presses again, so a held or
/// wobbling stick is one press, not one a frame. The first pad that is pushed counts.
/// </summary>
internal sealed class StickPresses
{
    private const int GamepadSlots = 4;
    private const float PressAt = 0.6f;
    private const float ReleaseBelow = 0.3f;

    private bool _held;

    /// <summary>The way the stick was pushed this frame, if it pressed.</summary>
    public GamepadButton? Poll(IDeviceReader reader)
    {
        var x = 0f;
        var y = 0f;
        for (var pad = 0; pad < GamepadSlots; pad++)
        {
            if (!reader.IsGamepadAvailable(pad))
            {
                continue;
            }

            var px = reader.GetGamepadAxis(pad, GamepadAxis.LeftX);
            var py = reader.GetGamepadAxis(pad, GamepadAxis.LeftY);
            if ((px * px) + (py * py) > (x * x) + (y * y))
            {
                x = px;
                y = py;
            }
        }

        var reach = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (_held)
        {
            _held = reach >= ReleaseBelow;
            return null;
        }

        if (reach < PressAt)
        {
            return null;
        }

        _held = true;
        if (MathF.Abs(x) >= MathF.Abs(y))
        {
            return x < 0f ? GamepadButton.LeftFaceLeft : GamepadButton.LeftFaceRight;
        }

        return y < 0f ? GamepadButton.LeftFaceUp : GamepadButton.LeftFaceDown;
    }
}
