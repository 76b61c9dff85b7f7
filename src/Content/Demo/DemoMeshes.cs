using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Demo;

/// <summary>One mesh per built-in shape, shared by every object of a scene that uses the shape.</summary>
internal sealed class DemoMeshes
{
    private readonly Mesh[] _meshes;

    public DemoMeshes()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        _meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes)
        {
            _meshes[(int)shape] = Mesh.CreatePrimitive(shape);
        }
    }

    public Mesh this[PrimitiveShape shape] => _meshes[(int)shape];
}
