using System.Numerics;

namespace Hotlane.Engine.Input;

/// <summary>
/// Input driven by code: tests, scripts, replays and bots. The pointer and button keep their
/// state from frame to frame; touches are given per finger and get their phases the way a touch
/// screen reports them (Began, then Moved or Stationary, then Ended, then gone).
/// A swipe is a 40-pixel touch drag over two frames, released in the third.
/// </summary>
public sealed class ManualInputSource : IInputSource
{
    public const float SwipeLength = 40f;

    /// <summary>"Mouse X" per reference pixel of horizontal pointer movement while dragging, as a desktop mouse axis reads.</summary>
    public const float MouseXPerPixel = 0.1f;

    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly List<Key> _taps = [];
    private readonly HashSet<Key> _heldKeys = [];
    // Kept sorted by finger id; a list walk allocates nothing, unlike a sorted dictionary's.
    private readonly List<FingerState> _fingers = [];

    // Lifted fingers wait here for the next touch, so a swipe allocates nothing once warmed up.
    private readonly Stack<FingerState> _spareFingers = new();
    // Steps are values, so a swipe (four of them) queues without allocating.
    private readonly Queue<Step> _script = new();
    private Vector2 _pointer;
    private Vector2 _lastSampledPointer;
    private bool _heldAtLastSample;
    private bool _button0;

    public Vector2 PointerPosition => _pointer;

    /// <summary>Screen pixels per pixel of the 1080x1920 reference space; "Mouse X" is counted in reference pixels.</summary>
    public float PixelsPerReferencePixel { get; set; } = 1f;

    /// <summary>Whether the window has focus; it keeps what it was last set to, from frame to frame.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Whether scripted steps are still waiting to be played.</summary>
    public bool IsBusy => _script.Count > 0;

    // ---- pointer (mouse) ----

    public void MovePointer(Vector2 position) => _pointer = position;

    public void PressPointer(Vector2 position)
    {
        _pointer = position;
        _button0 = true;
    }

    public void ReleasePointer() => _button0 = false;

    public void ReleasePointer(Vector2 position)
    {
        _pointer = position;
        _button0 = false;
    }

    // ---- touches ----

    public void TouchDown(int fingerId, Vector2 position) => TouchDown(fingerId, position, synthetic: false);

    private void TouchDown(int fingerId, Vector2 position, bool synthetic)
    {
        var index = IndexOf(fingerId);
        if (index >= 0)
        {
            _fingers[index].Reset(fingerId, position, synthetic);
            return;
        }

        var finger = _spareFingers.Count > 0 ? _spareFingers.Pop() : new FingerState();
        finger.Reset(fingerId, position, synthetic);

        var insertAt = 0;
        while (insertAt < _fingers.Count && _fingers[insertAt].Id < fingerId)
        {
            insertAt++;
        }

        _fingers.Insert(insertAt, finger);
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        if (Find(fingerId) is { } finger && finger.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            finger.Delta = position - finger.Position;
            finger.Position = position;
            finger.Moved = true;
        }
    }

    public void TouchUp(int fingerId)
    {
        if (Find(fingerId) is { } finger)
        {
            finger.Phase = TouchPhase.Ended;
        }
    }

    public void TouchCancel(int fingerId)
    {
        if (Find(fingerId) is { } finger)
        {
            finger.Phase = TouchPhase.Canceled;
        }
    }

    // ---- axes and keys ----

    /// <summary>Holds an axis at a value until it is set again.</summary>
    public void SetAxis(string name, float value) => _axes[name] = value;

    public void TapKey(Key key) => _taps.Add(key);

    public void HoldKey(Key key, bool held)
    {
        if (held)
        {
            _heldKeys.Add(key);
        }
        else
        {
            _heldKeys.Remove(key);
        }
    }

    // ---- multi-frame steps ----

    /// <summary>Queues a step to run at the start of a later frame, one step per frame, in order.</summary>
    public void Queue(Action<ManualInputSource> step) => _script.Enqueue(new Step(StepKind.Custom, 0, default, false, step));

    /// <summary>
    /// Queues a 40-pixel touch drag from <paramref name="from"/>: down, moved over two frames,
    /// released. The touch is synthetic: it swipes, but presses nothing on the interface.
    /// </summary>
    public void Swipe(SwipeDirection direction, Vector2 from, int fingerId = 0)
    {
        var step = direction switch
        {
            SwipeDirection.Left => new Vector2(-SwipeLength, 0f),
            SwipeDirection.Right => new Vector2(SwipeLength, 0f),
            SwipeDirection.Up => new Vector2(0f, SwipeLength),
            _ => new Vector2(0f, -SwipeLength),
        };
        _script.Enqueue(new Step(StepKind.Down, fingerId, from, true, null));
        _script.Enqueue(new Step(StepKind.Move, fingerId, from + (step / 2f), false, null));
        _script.Enqueue(new Step(StepKind.Move, fingerId, from + step, false, null));
        _script.Enqueue(new Step(StepKind.Up, fingerId, default, false, null));
    }

    public void Sample(InputState input)
    {
        if (_script.Count > 0)
        {
            Run(_script.Dequeue());
        }

        input.SetMousePosition(_pointer);
        input.SetFocus(Focused);

        // "Mouse X" follows the pointer while the button stays held, which is all the game reads
        // it for (dragging a model); hover moves are not recorded, so counting them would make a
        // replayed drag start with a jump the live one never had.
        var dragging = _button0 && _heldAtLastSample;
        var scale = PixelsPerReferencePixel > 0f ? PixelsPerReferencePixel : 1f;
        input.SetAxis("Mouse X", dragging ? (_pointer.X - _lastSampledPointer.X) / scale * MouseXPerPixel : 0f);
        _lastSampledPointer = _pointer;
        _heldAtLastSample = _button0;
        input.SetMouseButton(0, _button0);
        foreach (var (name, value) in _axes)
        {
            input.SetAxis(name, value);
        }

        foreach (var key in _heldKeys)
        {
            input.SetKey(key, held: true);
        }

        foreach (var key in _taps)
        {
            input.TapKey(key);
        }

        _taps.Clear();
        ReportTouches(input);
    }

    private void Run(in Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Down:
                TouchDown(step.Finger, step.Point, step.Synthetic);
                break;
            case StepKind.Move:
                TouchMove(step.Finger, step.Point);
                break;
            case StepKind.Up:
                TouchUp(step.Finger);
                break;
            default:
                step.Custom?.Invoke(this);
                break;
        }
    }

    private void ReportTouches(InputState input)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            var finger = _fingers[i];
            var phase = finger.Phase;
            if (phase is TouchPhase.Moved or TouchPhase.Stationary)
            {
                phase = finger.Moved ? TouchPhase.Moved : TouchPhase.Stationary;
            }

            input.AddTouch(new Touch(finger.Id, finger.Position, finger.Moved ? finger.Delta : Vector2.Zero, phase, finger.Synthetic));
            finger.Phase = phase == TouchPhase.Began ? TouchPhase.Stationary : phase;
            finger.Moved = false;
            finger.Delta = Vector2.Zero;
        }

        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            if (_fingers[i].Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _spareFingers.Push(_fingers[i]);
                _fingers.RemoveAt(i);
            }
        }
    }

    private int IndexOf(int fingerId)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private FingerState? Find(int fingerId)
    {
        var index = IndexOf(fingerId);
        return index < 0 ? null : _fingers[index];
    }

    private enum StepKind
    {
        Down,
        Move,
        Up,
        Custom,
    }

    private readonly record struct Step(StepKind Kind, int Finger, Vector2 Point, bool Synthetic, Action<ManualInputSource>? Custom);

    private sealed class FingerState
    {
        public int Id { get; private set; }

        public Vector2 Position { get; set; }

        public Vector2 Delta { get; set; }

        public TouchPhase Phase { get; set; }

        public bool Moved { get; set; }

        public bool Synthetic { get; private set; }

        public void Reset(int id, Vector2 position, bool synthetic)
        {
            Id = id;
            Position = position;
            Delta = Vector2.Zero;
            Phase = TouchPhase.Began;
            Moved = false;
            Synthetic = synthetic;
        }
    }
}
