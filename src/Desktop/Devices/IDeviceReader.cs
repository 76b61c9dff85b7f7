using System.Numerics;
using Raylib_cs;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// The raw device state <see cref="DeviceInput"/> reads each frame: what raylib reports, with no
/// meaning attached yet. Behind an interface so the mapping to game input is tested with a fake.
/// </summary>
internal interface IDeviceReader
{
    /// <summary>The mouse in window pixels, origin top-left, y down.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Whether the left mouse button (the game's button 0) is held.</summary>
    bool IsMouseButtonDown { get; }

    /// <summary>The window's height in the pixels the mouse is measured in.</summary>
    int ScreenHeight { get; }

    /// <summary>True only on the frame the key went down; held keys and key repeat do not count.</summary>
    bool IsKeyPressed(KeyboardKey key);

    /// <summary>Whether the window has the keyboard's focus (another window in front takes it).</summary>
    bool IsWindowFocused { get; }

    bool IsWindowMinimized { get; }

    bool IsKeyDown(KeyboardKey key);

    bool IsGamepadAvailable(int gamepad);

    /// <summary>True only on the frame the button went down.</summary>
    bool IsGamepadButtonPressed(int gamepad, GamepadButton button);

    /// <summary>A stick's axis, -1 to 1 (y down).</summary>
    float GetGamepadAxis(int gamepad, GamepadAxis axis);
}
