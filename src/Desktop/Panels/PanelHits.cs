using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Desktop.Panels;

/// <summary>The controls drawn in this iteration of a panel, in window pixels (y down), for the press that follows.</summary>
internal sealed class PanelHits
{
    private const int Capacity = 8;

    private readonly Rect[] _areas = new Rect[Capacity];
    private readonly string[] _controls = new string[Capacity];
    private int _count;

    /// <summary>How many controls were drawn.</summary>
    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>The area of the control drawn <paramref name="index"/>th.</summary>
    public Rect AreaAt(int index) => _areas[index];

    /// <summary>The name of the control drawn <paramref name="index"/>th.</summary>
    public string ControlAt(int index) => _controls[index];

    /// <summary>The index of <paramref name="control"/>, -1 when it was not drawn (not on show, or off).</summary>
    public int IndexOf(string? control)
    {
        for (var i = 0; i < _count; i++)
        {
            if (string.Equals(_controls[i], control, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public void Add(Rect area, string control)
    {
        if (_count < Capacity)
        {
            _areas[_count] = area;
            _controls[_count] = control;
            _count++;
        }
    }

    public bool Contains(string control) => IndexOf(control) >= 0;

    /// <summary>The control under <paramref name="point"/>, the last drawn first; null for none.</summary>
    public string? At(Vector2 point)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            var a = _areas[i];
            if (point.X >= a.X && point.X <= a.X + a.Width && point.Y >= a.Y && point.Y <= a.Y + a.Height)
            {
                return _controls[i];
            }
        }

        return null;
    }
}
