using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform in one material colour. While live it is listed in
/// <see cref="RenderSettings.Renderers"/>, which the host walks each frame.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Color _color = Color.White;
    private bool _isStatic;
    private bool _castShadows = true;

    /// <summary>The shape to draw; a renderer without one draws nothing. Clones share the mesh.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set => Change(ref _mesh, value);
    }

    /// <summary>The material colour; an alpha below 1 draws the mesh see-through.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                Version++;
            }
        }
    }

    /// <summary>Geometry that never moves relative to its set's root, which the host may merge into one draw.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set => Change(ref _isStatic, value);
    }

    public bool CastShadows
    {
        get => _castShadows;
        set => Change(ref _castShadows, value);
    }

    /// <summary>The baked lighting map this renderer would use; -1 for none. Kept for game code that copies it, not drawn.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>Scale (x, y) and offset (z, w) into the baked lighting map. Kept, not drawn.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    public bool IsTransparent => _color.A < 1f;

    /// <summary>Grows whenever the mesh, colour or flags change, so the host can rebuild what it merged.</summary>
    public int Version { get; private set; }

    /// <summary>The mesh's box in world space (a zero box at the object's position when there is no mesh).</summary>
    public MeshBounds WorldBounds => (_mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    protected override void OnEnable() => World.Rendering.AddRenderer(this);

    protected override void OnDisable() => World.Rendering.RemoveRenderer(this);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
