namespace Hotlane.Desktop.Rendering;

/// <summary>
/// A piece of a mesh small enough for 16-bit indices: which of the mesh's vertices it holds (in
/// order) and its triangles as indices into that list.
/// </summary>
internal sealed record MeshChunk(int[] Vertices, ushort[] Indices);
