namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Orders draws by their distance from the camera with an insertion sort. The lists are short and
/// come out of the previous frame nearly in order, which is where this sort is fastest; unlike
/// List.Sort with a comparer it also allocates nothing.
/// </summary>
internal static class DepthSort
{
    /// <summary>Nearest first: opaque geometry, so that the depth test throws away what lies behind before it is shaded.</summary>
    public static void NearToFar(List<DepthEntry> entries) => Sort(entries, nearFirst: true);

    /// <summary>Farthest first: see-through geometry, so that nearer glass blends over what lies behind it.</summary>
    public static void FarToNear(List<DepthEntry> entries) => Sort(entries, nearFirst: false);

    private static void Sort(List<DepthEntry> entries, bool nearFirst)
    {
        for (var i = 1; i < entries.Count; i++)
        {
            var current = entries[i];
            var j = i - 1;
            while (j >= 0 && (nearFirst ? entries[j].DistanceSquared > current.DistanceSquared : entries[j].DistanceSquared < current.DistanceSquared))
            {
                entries[j + 1] = entries[j];
                j--;
            }

            entries[j + 1] = current;
        }
    }
}
