using System.Numerics;

namespace Hotlane.Engine.Animation;

/// <summary>The value an animated property had before the animator first moved it; the field used depends on the property.</summary>
internal struct RestValue
{
    public Vector3 Vector;
    public Quaternion Rotation;
    public bool Active;
}
