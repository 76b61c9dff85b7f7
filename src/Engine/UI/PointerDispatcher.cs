using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;

namespace Hotlane.Engine.UI;

/// <summary>
/// The one pointer the UI follows: touch 0 while there is a touch, else the mouse with button 0.
/// A press belongs to what was under it when it began (a button, a slider, or an object of the 3D
/// scene); a button clicks only when that same press ends over it. User code (click listeners,
/// value listeners, mouse handlers) runs only after this frame's bookkeeping is done, so it may
/// switch panels and load scenes freely.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly UiSystem _ui;
    private bool _pressing;
    private bool _pressIsTouch;
    private Button? _pressedButton;
    private Slider? _draggedSlider;
    private GameObject? _pressedObject;
    private Component? _handlerUnderPointer;
    private Button? _hoveredButton;

    public PointerDispatcher(UiSystem ui) => _ui = ui;

    private enum MouseMessage
    {
        Down,
        Drag,
        Up,
    }

    public bool IsOverUi { get; private set; }

    public void Process()
    {
        var input = _ui.World.Input;
        bool isTouch;
        bool began;
        bool held;
        bool canceled;
        Vector2 position;
        // A swipe made from a key is not a finger on the interface: the UI goes by the mouse then.
        if (input.TouchCount > 0 && !input.GetTouch(0).Synthetic)
        {
            var touch = input.GetTouch(0);
            isTouch = true;
            position = touch.Position;
            began = touch.Phase == TouchPhase.Began;
            held = touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            canceled = touch.Phase == TouchPhase.Canceled;
        }
        else
        {
            isTouch = false;
            position = input.MousePosition;
            began = input.GetMouseButtonDown(0);
            held = input.GetMouseButton(0);
            canceled = false;
        }

        var referencePoint = _ui.ScreenToReference(position);
        var hit = _ui.HitTest(referencePoint);
        IsOverUi = hit is not null;
        _handlerUnderPointer = hit is null ? null : UiTree.HandlerOf(hit);
        _hoveredButton = isTouch ? null : _handlerUnderPointer as Button;

        // A touch that takes over from the mouse (or the other way round) ends the old press without a click.
        if (_pressing && (isTouch != _pressIsTouch || canceled))
        {
            End(click: false);
        }

        if (_pressing && (!held || began))
        {
            End(click: true);
        }

        if (began)
        {
            Begin(hit is not null, isTouch, position, referencePoint);
        }
        else if (_pressing)
        {
            Hold(referencePoint);
        }
    }

    public ButtonState StateOf(Button button)
    {
        if (ReferenceEquals(_pressedButton, button))
        {
            return ReferenceEquals(_handlerUnderPointer, button) ? ButtonState.Pressed : ButtonState.Normal;
        }

        return !_pressing && ReferenceEquals(_hoveredButton, button) ? ButtonState.Highlighted : ButtonState.Normal;
    }

    /// <summary>A widget switched off: the press goes on, but it no longer belongs to the widget.</summary>
    public void Forget(Component widget)
    {
        if (ReferenceEquals(_pressedButton, widget))
        {
            _pressedButton = null;
        }

        if (ReferenceEquals(_draggedSlider, widget))
        {
            _draggedSlider = null;
        }
    }

    private void Begin(bool overUi, bool isTouch, Vector2 position, Vector2 referencePoint)
    {
        _pressing = true;
        _pressIsTouch = isTouch;
        if (overUi)
        {
            switch (_handlerUnderPointer)
            {
                case Button { Interactable: true } button:
                    _pressedButton = button;
                    break;
                case Slider { Interactable: true } slider:
                    _draggedSlider = slider;
                    slider.DragTo(referencePoint);
                    break;
            }

            return;
        }

        var world = _ui.World;
        var camera = world.Rendering.MainCamera;
        if (camera is null || world.Screen.Width <= 0 || world.Screen.Height <= 0)
        {
            return;
        }

        // The 3D view is drawn into the same letterboxed portrait area as the UI, so the ray goes
        // through that area, not the whole window.
        var view = _ui.Viewport;
        if (view.Width <= 0f || view.Height <= 0f || !view.Contains(position))
        {
            return;
        }

        var ray = camera.ScreenPointToRay(new Vector2(position.X - view.X, position.Y - view.Y), view.Width, view.Height);
        if (world.Physics.Raycast(ray, camera.FarClip, out var hit) && hit.Collider is not null)
        {
            _pressedObject = hit.Collider.GameObject;
            Send(_pressedObject, MouseMessage.Down);
        }
    }

    private void Hold(Vector2 referencePoint)
    {
        if (_draggedSlider is { Interactable: true } slider)
        {
            slider.DragTo(referencePoint);
        }
        else if (_pressedObject is not null)
        {
            Send(_pressedObject, MouseMessage.Drag);
        }
    }

    private void End(bool click)
    {
        var button = _pressedButton;
        var pressedObject = _pressedObject;
        _pressing = false;
        _pressedButton = null;
        _draggedSlider = null;
        _pressedObject = null;

        if (pressedObject is not null)
        {
            Send(pressedObject, MouseMessage.Up);
        }

        if (click && button is { Interactable: true } && ReferenceEquals(_handlerUnderPointer, button))
        {
            button.OnClick.Invoke();
        }
    }

    private static void Send(GameObject target, MouseMessage message)
    {
        // Indexed, so a handler that adds a component to its own object does not break the walk.
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Live)
            {
                continue;
            }

            switch (message)
            {
                case MouseMessage.Down:
                    component.CallOnMouseDown();
                    break;
                case MouseMessage.Drag:
                    component.CallOnMouseDrag();
                    break;
                default:
                    component.CallOnMouseUp();
                    break;
            }
        }
    }
}
