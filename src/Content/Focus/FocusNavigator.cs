using System.Numerics;
using System.Runtime.InteropServices;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Focus;

/// <summary>
/// Every screen by keyboard and gamepad. The topmost screen shown (see-through layers aside) is
/// the one the keys act on: an arrow moves the focus to the next control that way, Enter or Space
/// presses it (the host turns the gamepad's d-pad, stick and A into the same keys, and Esc and B
/// into back, which the back key answers). It goes by the frame's keys, which a recording holds,
/// so a replay moves and presses the same. During a run the arrows steer instead: on the in-game
/// interface they are swipes (the host sends them so), and only Enter or Space acts, on the head
/// start while it is offered.
/// <para>
/// Each screen keeps its last focus, so coming back from a panel or a screen finds it where it
/// was; a focused control that goes (the buy button turning into equip) hands the focus to the
/// nearest one. A press of the mouse or a finger puts the focus away, and the next key only
/// brings it back where it was; merely moving the mouse hides it from view until a key is
/// pressed (hover is not recorded, so it must not change what the keys do).
/// </para>
/// </summary>
internal sealed class FocusNavigator : Component
{
    // While nothing here can take the focus, how often to look again (a control may appear).
    private const int LookAgainFrames = 15;

    private readonly List<Button> _controls = [];
    private readonly List<Rect> _rects = [];
    private Button?[] _remembered = [];
    private int _scope = -1;
    private Button? _focused;
    private bool _revealed = true;
    private bool _hiddenByMouse;
    private Vector2 _lastMouse;
    private bool _hasMouse;
    private int _lookAgainIn;

    /// <summary>The scene's screens, back to front.</summary>
    public IReadOnlyList<Screen> Screens { get; set; } = [];

    /// <summary>The control the keys press now, if any.</summary>
    public Button? Focused => _focused;

    /// <summary>Whether the focus is shown: there is one, the keys have it, and the mouse has not moved since.</summary>
    public bool Shown => _focused is not null && _revealed && !_hiddenByMouse;

    /// <summary>The screen the keys act on, if any is shown.</summary>
    public Screen? Scope => _scope >= 0 && _scope < Screens.Count ? Screens[_scope] : null;

    /// <summary>
    /// Whether the arrows steer the rider now rather than move the focus: the in-game interface is
    /// on top, or no screen is. The host asks before each frame which one to make of a key.
    /// </summary>
    public bool ArrowsSteer
    {
        get
        {
            var top = TopScope();
            return top < 0 || Screens[top].Kind == ScreenKind.InGame;
        }
    }

    protected override void Awake() => _remembered = new Button?[Screens.Count];

    protected override void Update()
    {
        var input = Input;
        FollowPointer(input);
        var top = TopScope();
        if (top != _scope)
        {
            Enter(top);
        }
        else if (_scope >= 0 && !FocusOrder.Takes(_focused))
        {
            Refocus();
        }

        if (_scope < 0)
        {
            return;
        }

        var steering = Screens[_scope].Kind == ScreenKind.InGame;
        var direction = steering ? null : Direction(input);
        var press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        if ((direction is null && !press) || _focused is null)
        {
            return;
        }

        _hiddenByMouse = false;

        // After the mouse had it, the first key only shows where the focus is; during a run there
        // is one control and no time to look, so the press goes through.
        if (!_revealed && !steering)
        {
            _revealed = true;
            return;
        }

        _revealed = true;
        if (direction is { } d)
        {
            Move(d);
        }
        else
        {
            _focused.Press();
        }
    }

    private static FocusDirection? Direction(InputState input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W))
        {
            return FocusDirection.Up;
        }

        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S))
        {
            return FocusDirection.Down;
        }

        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A))
        {
            return FocusDirection.Left;
        }

        return input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D) ? FocusDirection.Right : null;
    }

    private void FollowPointer(InputState input)
    {
        var mouse = input.MousePosition;
        if (_hasMouse && mouse != _lastMouse)
        {
            _hiddenByMouse = true;
        }

        _lastMouse = mouse;
        _hasMouse = true;
        var touched = input.TouchCount > 0 && input.GetTouch(0) is { Synthetic: false, Phase: TouchPhase.Began };
        if (input.GetMouseButtonDown(0) || touched)
        {
            _revealed = false;
        }
    }

    // The topmost screen shown that is not a see-through layer; -1 for none.
    private int TopScope()
    {
        var screens = Screens;
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            var screen = screens[i];
            if (screen.Kind != ScreenKind.Overlay && screen.Root is { ActiveInHierarchy: true })
            {
                return i;
            }
        }

        return -1;
    }

    private void Enter(int scope)
    {
        if (_scope >= 0 && _scope < _remembered.Length)
        {
            _remembered[_scope] = _focused;
        }

        _scope = scope;
        _focused = null;
        if (scope < 0)
        {
            return;
        }

        var screen = Screens[scope];
        FocusOrder.Collect(screen, _controls, _rects);
        var kept = scope < _remembered.Length ? _remembered[scope] : null;
        if (kept is not null)
        {
            _focused = FocusOrder.Takes(kept) && _controls.Contains(kept) ? kept : Nearest(kept);
        }

        if (_focused is null)
        {
            var first = FocusOrder.Initial(screen, _controls, _rects);
            _focused = first >= 0 ? _controls[first] : null;
        }

        _lookAgainIn = LookAgainFrames;
    }

    private void Refocus()
    {
        var lost = _focused;
        if (lost is null && --_lookAgainIn > 0)
        {
            return;
        }

        _lookAgainIn = LookAgainFrames;
        var screen = Screens[_scope];
        FocusOrder.Collect(screen, _controls, _rects);
        _focused = lost is null ? null : Nearest(lost);
        if (_focused is null)
        {
            var first = FocusOrder.Initial(screen, _controls, _rects);
            _focused = first >= 0 ? _controls[first] : null;
        }
    }

    // The control now shown nearest to where one that went was (its rect is still laid out, hidden or not).
    private Button? Nearest(Button gone)
    {
        if (gone.GetComponent<UiRect>() is not { } rect || _controls.Count == 0)
        {
            return null;
        }

        var at = World.Ui.ReferenceRectOf(rect).Center;
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _rects.Count; i++)
        {
            var distance = Vector2.DistanceSquared(_rects[i].Center, at);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }

        return best >= 0 ? _controls[best] : null;
    }

    private void Move(FocusDirection direction)
    {
        FocusOrder.Collect(Screens[_scope], _controls, _rects);
        var current = _focused is null ? -1 : _controls.IndexOf(_focused);
        if (current < 0)
        {
            var first = FocusOrder.Initial(Screens[_scope], _controls, _rects);
            _focused = first >= 0 ? _controls[first] : null;
            return;
        }

        var next = FocusStep.Pick(_rects[current], direction, CollectionsMarshal.AsSpan(_rects), current);
        if (next >= 0)
        {
            _focused = _controls[next];
        }
    }
}
