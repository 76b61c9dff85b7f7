using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Input;

/// <summary>
/// The input the game reads this frame: mouse button 0 to 2 (down, up, held), the pointer in
/// pixels with y up, touches with phases, named axes ("Horizontal", "Mouse X") and a few keys.
/// At the start of each frame the source writes the raw state; edges (down/up) come from
/// comparing it with the previous frame.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private const int KeyCount = (int)Key.F12 + 1;

    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _wasHeld = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyWasHeld = new bool[KeyCount];
    private readonly bool[] _keyPressed = new bool[KeyCount];
    private readonly List<Touch> _touches = [];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    internal InputState(World world) => World = world;

    /// <summary>Where input comes from; none means no input at all.</summary>
    public IInputSource? Source { get; set; }

    public Vector2 MousePosition { get; private set; }

    public int TouchCount => _touches.Count;

    /// <summary>
    /// Whether the window has the player's attention: false while it is in the background or
    /// minimised. A world without a window (headless, tests) always has it.
    /// </summary>
    public bool HasFocus { get; private set; } = true;

    internal World World { get; }

    public bool GetMouseButton(int button) => button is >= 0 and < ButtonCount && _held[button];

    public bool GetMouseButtonDown(int button) => button is >= 0 and < ButtonCount && _held[button] && !_wasHeld[button];

    public bool GetMouseButtonUp(int button) => button is >= 0 and < ButtonCount && !_held[button] && _wasHeld[button];

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>A named axis; 0 for an axis nobody wrote this frame.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>The same as <see cref="GetAxis"/>: the desktop's axes have no smoothing.</summary>
    public float GetAxisRaw(string name) => GetAxis(name);

    public bool GetKey(Key key) => _keyHeld[(int)key];

    /// <summary>True on the frame a key went down (or was tapped within the frame).</summary>
    public bool GetKeyDown(Key key) => (_keyHeld[(int)key] && !_keyWasHeld[(int)key]) || _keyPressed[(int)key];

    public bool GetKeyUp(Key key) => !_keyHeld[(int)key] && _keyWasHeld[(int)key];

    // ---- written by the source during Sample ----

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    public void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < ButtonCount)
        {
            _held[button] = held;
        }
    }

    public void AddTouch(Touch touch) => _touches.Add(touch);

    public void SetAxis(string name, float value) => _axes[name] = value;

    public void SetKey(Key key, bool held) => _keyHeld[(int)key] = held;

    public void SetFocus(bool focused) => HasFocus = focused;

    /// <summary>A key that went down and up within one frame still reads as pressed for that frame.</summary>
    public void TapKey(Key key) => _keyPressed[(int)key] = true;

    /// <summary>Step 1 of the frame: takes this frame's input from the source.</summary>
    internal void BeginFrame()
    {
        Array.Copy(_held, _wasHeld, ButtonCount);
        Array.Copy(_keyHeld, _keyWasHeld, KeyCount);
        Array.Clear(_keyPressed);
        _touches.Clear();

        // Axes describe this frame only; a source that stops writing one leaves it at rest.
        foreach (var key in _axes.Keys)
        {
            _axes[key] = 0f;
        }

        Source?.Sample(this);
    }
}
