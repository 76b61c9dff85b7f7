using System.Numerics;

namespace Hotlane.Engine.Physics;

/// <summary>A box collider: a local box (centre and size in the object's own units) seen as an axis-aligned box in the world.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            // Zones set their size every frame to the value they already have; that must cost nothing.
            if (_center == value)
            {
                return;
            }

            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size == value)
            {
                return;
            }

            _size = value;
            ShapeChanged();
        }
    }

    internal override Bounds ComputeBounds(in Matrix4x4 localToWorld) => Bounds.FromLocalBox(localToWorld, _center, _size);
}
