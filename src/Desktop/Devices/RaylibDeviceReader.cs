using System.Numerics;
using Raylib_cs;

namespace Hotlane.Desktop.Devices;

/// <summary>The live mouse, keyboard and gamepads, as raylib saw them at the last poll of events.</summary>
internal sealed class RaylibDeviceReader : IDeviceReader
{
    public RaylibDeviceReader()
    {
        // raylib closes the window on Esc unless told otherwise; Esc is the game's "back".
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsMouseButtonDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public int ScreenHeight => Raylib.GetScreenHeight();

    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool IsWindowFocused => Raylib.IsWindowFocused();

    public bool IsWindowMinimized => Raylib.IsWindowMinimized();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsGamepadAvailable(int gamepad) => Raylib.IsGamepadAvailable(gamepad);

    public bool IsGamepadButtonPressed(int gamepad, GamepadButton button) => Raylib.IsGamepadButtonPressed(gamepad, button);

    public float GetGamepadAxis(int gamepad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(gamepad, axis);
}
