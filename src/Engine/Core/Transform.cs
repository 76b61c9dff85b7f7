using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Right-handed, metres, +y up.
/// The world matrix is cached and rebuilt only after something in the chain above moved.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private List<ITransformListener>? _listeners;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Grows each time the world placement may have changed; renderers use it to refresh caches.</summary>
    public int Version { get; private set; }

    internal List<Transform> ChildList => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _dirty = false;
            }

            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(Parent.LocalToWorld, out var toParent);
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale of the whole chain, ignoring any skew a rotated parent would add.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Moves along the object's own axes (rotation only; scale does not stretch the move).</summary>
    public void Translate(Vector3 delta) => Position += Vector3.Transform(delta, Rotation);

    /// <summary>Moves along the world axes.</summary>
    public void TranslateWorld(Vector3 delta) => Position += delta;

    /// <summary>Rotates about the object's own axes by Euler angles in degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.Euler(eulerDegrees);

    /// <summary>Rotates about one of the object's own axes by an angle in degrees.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathX.ToRadians(degrees));

    /// <summary>A point in this object's own space, in world space (position, rotation and scale).</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>A direction in this object's own space, in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Moves this object under another parent (or to the scene root). With
    /// <paramref name="worldPositionStays"/> the object keeps its world placement, else its local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && (ReferenceEquals(parent, this) || parent.IsChildOf(this)))
        {
            GameObject.World.Log.Write("SetParent refused: " + GameObject.Name + " cannot be placed under its own child " + parent.GameObject.Name);
            return;
        }

        var world = LocalToWorld;
        var worldRotation = Rotation;
        SetParentSilently(parent);
        if (worldPositionStays)
        {
            Position = world.Translation;
            Rotation = worldRotation;
        }

        GameObject.World.Lifecycle.SyncTree(GameObject);
    }

    /// <summary>Whether this transform lies somewhere below <paramref name="ancestor"/>.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    public void AddListener(ITransformListener listener) => (_listeners ??= []).Add(listener);

    /// <summary>
    /// Makes room for listeners now, so that the first <see cref="AddListener"/> later (a pooled
    /// copy switched on for the first time mid-ride) allocates nothing.
    /// </summary>
    internal void ReserveListeners(int count)
    {
        _listeners ??= new List<ITransformListener>(count);
        _listeners.EnsureCapacity(count);
    }

    public void RemoveListener(ITransformListener listener) => _listeners?.Remove(listener);

    /// <summary>Reparents without running any lifecycle (used while objects are being built or cloned).</summary>
    internal void SetParentSilently(Transform? parent)
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            if (!ReferenceEquals(parent.GameObject.Scene, GameObject.Scene))
            {
                MoveToScene(parent.GameObject.Scene);
            }
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }

        MarkDirty();
    }

    /// <summary>Sets local values without notifying anyone; for the cloner copying a template.</summary>
    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    private void MoveToScene(Scenes.Scene scene)
    {
        GameObject.Scene = scene;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MoveToScene(scene);
        }
    }

    private void MarkDirty()
    {
        // Once a node is dirty every node below it is dirty too, so the walk can stop there.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        Version++;
        if (_listeners is not null)
        {
            for (var i = 0; i < _listeners.Count; i++)
            {
                _listeners[i].OnTransformChanged(this);
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }
}
