using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by dragging across its rect
/// (left to right) or from code. <see cref="FillRect"/> and <see cref="HandleRect"/>, when given, get
/// their horizontal anchors moved to show the value.
/// </summary>
public sealed class Slider : Component
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private UiRect? _fillRect;
    private UiRect? _handleRect;

    public bool Interactable { get; set; } = true;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// The value, kept within the range (rounded when <see cref="WholeNumbers"/>). Setting it raises
    /// <see cref="OnValueChanged"/> only when the stored value changed.
    /// </summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get
        {
            var (low, high) = Range;
            return high > low ? (_value - low) / (high - low) : 0f;
        }

        set
        {
            var (low, high) = Range;
            Value = low + ((high - low) * Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
        }
    }

    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    // Written backwards the range would make the clamp throw; a slider set up that way still works.
    private (float Low, float High) Range => _minValue <= _maxValue ? (_minValue, _maxValue) : (_maxValue, _minValue);

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (loading saved settings into the view).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>A drag at a reference-space point: the value follows the point's x across the slider's rect.</summary>
    internal void DragTo(Vector2 referencePoint)
    {
        var rect = UiTree.ReferenceRectOf(GameObject);
        if (rect.Width <= 0f || float.IsNaN(referencePoint.X))
        {
            return;
        }

        NormalizedValue = (referencePoint.X - rect.X) / rect.Width;
    }

    protected override void OnEnable() => UpdateVisuals();

    protected override void OnDisable() => World.Ui.Pointer.Forget(this);

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value))
        {
            return;
        }

        var (low, high) = Range;
        value = Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
            value = value < low ? MathF.Ceiling(low) : value > high ? MathF.Floor(high) : value;
        }

        // Equal values still refresh the view: the range may have moved under the same value.
        var changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0f };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = t };
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = _handleRect.AnchorMin with { X = t };
            _handleRect.AnchorMax = _handleRect.AnchorMax with { X = t };
        }
    }
}
