/*
 * Prints how a snapshot's triangles divide among mesh names, to show which meshes cost the most.
 * Items are grouped by exact name, so different meshes with the same name share one line.
 */
namespace Hotlane.Bench.Window;

/// <summary>Where a moment's triangles go: the meshes of the live renderers by name, most triangles first.</summary>
internal static class TriangleCensus
{
    public static void Print(MeshSnapshot snapshot, int top = 20)
    {
        var byName = new Dictionary<string, (int Count, int Triangles)>(StringComparer.Ordinal);
        foreach (var item in snapshot.Items)
        {
            // A name not seen before leaves the entry at (0, 0), so its first item needs no
            // special case.
            byName.TryGetValue(item.Mesh.Name, out var entry);
            byName[item.Mesh.Name] = (entry.Count + 1, entry.Triangles + item.Mesh.TriangleCount);
        }

        Console.WriteLine($"triangles of the live renderers: {snapshot.Triangles} in {snapshot.Items.Count} renderers; the largest shares:");
        foreach (var (name, (count, triangles)) in byName.OrderByDescending(e => e.Value.Triangles).Take(top))
        {
            Console.WriteLine($"  {triangles,7} triangles  {count,4} x  {name}");
        }
    }
}
