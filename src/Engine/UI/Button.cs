using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// Calls <see cref="OnClick"/> when a press that began on it is released on it. It is hit through
/// the graphics on its object and below it (its image, its label).
/// </summary>
public sealed class Button : Component
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state (the image on the same object unless set otherwise).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (ReferenceEquals(_targetGraphic, value))
            {
                return;
            }

            if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.TintedBy, this))
            {
                _targetGraphic.TintedBy = null;
            }

            _targetGraphic = value;
            if (value is not null)
            {
                value.TintedBy = this;
            }
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiEvent OnClick { get; private set; } = new();

    public ButtonState State => Interactable ? World.Ui.Pointer.StateOf(this) : ButtonState.Disabled;

    /// <summary>The tint colour of the current state.</summary>
    public Color CurrentTint => State switch
    {
        ButtonState.Highlighted => HighlightedColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>Clicks the button from code (scripts' "invoke"), as a release on it would, if interactable.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Image>();

    // A button hidden while held must not click when the same press is released after it reappears.
    protected override void OnDisable() => World.Ui.Pointer.Forget(this);
}
