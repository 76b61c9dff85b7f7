namespace Hotlane.Game.Track;

/// <summary>Copies baked lighting from one holder onto its own first renderer. (Being built.)</summary>
public class LightmapPrefabSingle : Component
{
    public LightmapBase? targetLightmap;

    public void UpdateLightmap()
    {
    }
}
