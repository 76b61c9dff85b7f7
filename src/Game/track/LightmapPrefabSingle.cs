using Hotlane.Engine.Rendering;

namespace Hotlane.Game.Track;

/// <summary>Copies baked lighting from one holder onto its own first renderer.</summary>
public class LightmapPrefabSingle : Component
{
    public LightmapBase? targetLightmap;

    /// <summary>Gives the first own renderer the lightmap slot of the holder's first renderer.</summary>
    public void UpdateLightmap()
    {
        var from = targetLightmap?.GameObject.GetComponentInChildren<MeshRenderer>();
        var to = GameObject.GetComponentInChildren<MeshRenderer>();
        if (from is null || to is null)
        {
            Log.WriteOnce("LightmapPrefabSingle:" + GameObject.Name, "LightmapPrefabSingle: " + GameObject.Name + " found no renderer to copy between");
            return;
        }

        to.LightmapIndex = from.LightmapIndex;
        to.LightmapScaleOffset = from.LightmapScaleOffset;
    }

    // Cloned objects carry no baked lighting of their own; they borrow the holder's at first placement.
    protected override void Start() => UpdateLightmap();
}
