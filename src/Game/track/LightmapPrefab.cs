using Hotlane.Engine.Rendering;

namespace Hotlane.Game.Track;

/// <summary>Copies baked lighting from every holder with its id onto its own renderers.</summary>
public class LightmapPrefab : Component
{
    public LightmapBase[] targetLightmap = [];
    public int lightmapID;

    /// <summary>
    /// Finds every active holder of the loaded scene; for each holder with this id, own renderer i
    /// takes the lightmap slot of holder renderer i, both lists in hierarchy order.
    /// </summary>
    public void UpdateLightmap()
    {
        var holders = new List<LightmapBase>();
        var roots = GameObject.Scene.Roots;
        for (var r = 0; r < roots.Count; r++)
        {
            holders.AddRange(roots[r].GetComponentsInChildren<LightmapBase>());
        }

        targetLightmap = [.. holders];
        List<MeshRenderer>? own = null;
        for (var h = 0; h < targetLightmap.Length; h++)
        {
            var holder = targetLightmap[h];
            if (holder.lightmapId != lightmapID)
            {
                continue;
            }

            own ??= GameObject.GetComponentsInChildren<MeshRenderer>();
            var baked = holder.GameObject.GetComponentsInChildren<MeshRenderer>();
            for (var i = 0; i < baked.Count; i++)
            {
                if (i >= own.Count)
                {
                    Log.WriteOnce(
                        "LightmapPrefab.count:" + GameObject.Name,
                        "LightmapPrefab: " + GameObject.Name + " has fewer renderers than its lightmap holder " + holder.GameObject.Name);
                    break;
                }

                own[i].LightmapIndex = baked[i].LightmapIndex;
                own[i].LightmapScaleOffset = baked[i].LightmapScaleOffset;
            }
        }
    }

    protected override void Start() => UpdateLightmap();
}
