using System.Globalization;

namespace Hotlane.Game.Progression;

/// <summary>
/// Keeps a showroom object turning slowly about its own vertical axis, lets the player turn it by
/// dragging on it, and takes up the slow turn again one second after the drag ends, in the sense
/// the last drag frame set. The slow turn is a degree a frame, not scaled by frame time. The object
/// needs a collider for the drag to reach it.
/// </summary>
public class TouchRotate : Component
{
    /// <summary>Degrees to radians: with the default sensitivity one unit of "Mouse X" turns about 8.73 degrees.</summary>
    private const float DragFactor = 0.017453292f;

    /// <summary>Drag sensitivity.</summary>
    public float rotSpeed = 500f;

    /// <summary>The slow turn is -direction degrees a frame.</summary>
    public int direction = 1;

    /// <summary>A drag is going on, or ended less than a second ago.</summary>
    public bool IsRotating;

    private Action? _clear;

    /// <summary>Lets the slow turn go on; run a second after a drag ends.</summary>
    public void SetIsRotFalse() => IsRotating = false;

    protected override void Update()
    {
        if (!IsRotating)
        {
            Transform.Rotate(new Vector3(0f, -direction, 0f));
        }
    }

    protected override void OnMouseDrag()
    {
        IsRotating = true;
        var angle = Input.GetAxis("Mouse X") * rotSpeed * DragFactor;
        direction = angle > 0f ? -1 : 1;
        Log.Write(angle.ToString(CultureInfo.InvariantCulture));
        Transform.Rotate(new Vector3(0f, -angle, 0f));
    }

    protected override void OnMouseUp() => Invoke(_clear ??= SetIsRotFalse, 1f);
}
