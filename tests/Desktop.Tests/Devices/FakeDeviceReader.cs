using System.Numerics;
using Hotlane.Desktop.Devices;
using Raylib_cs;

namespace Hotlane.Desktop.Tests.Devices;

/// <summary>Devices a test moves by hand; presses last one frame, as raylib reports them.</summary>
internal sealed class FakeDeviceReader : IDeviceReader
{
    private readonly HashSet<KeyboardKey> _held = [];
    private readonly HashSet<KeyboardKey> _pressed = [];
    private readonly HashSet<GamepadButton> _padPressed = [];

    public Vector2 MousePosition { get; set; }

    public bool IsMouseButtonDown { get; set; }

    public int ScreenHeight { get; set; } = 1024;

    /// <summary>The slot a gamepad is plugged into, if any.</summary>
    public int? Gamepad { get; set; }

    public void Press(KeyboardKey key)
    {
        _pressed.Add(key);
        _held.Add(key);
    }

    public void Hold(KeyboardKey key) => _held.Add(key);

    public void Release(KeyboardKey key) => _held.Remove(key);

    public void PressPad(GamepadButton button) => _padPressed.Add(button);

    /// <summary>What raylib does between frames: a press is only a press on its own frame.</summary>
    public void EndFrame()
    {
        _pressed.Clear();
        _padPressed.Clear();
    }

    public bool IsKeyPressed(KeyboardKey key) => _pressed.Contains(key);

    public bool IsWindowFocused { get; set; } = true;

    public bool IsWindowMinimized { get; set; }

    public bool IsKeyDown(KeyboardKey key) => _held.Contains(key);

    public bool IsGamepadAvailable(int gamepad) => gamepad == Gamepad;

    public bool IsGamepadButtonPressed(int gamepad, GamepadButton button) => gamepad == Gamepad && _padPressed.Contains(button);

    /// <summary>Where the plugged-in pad's left stick is (x, y down).</summary>
    public (float X, float Y) Stick { get; set; }

    public float GetGamepadAxis(int gamepad, GamepadAxis axis) =>
        gamepad != Gamepad ? 0f : axis switch { GamepadAxis.LeftX => Stick.X, GamepadAxis.LeftY => Stick.Y, _ => 0f };
}
