namespace Hotlane.Game.Track;

/// <summary>Copies baked lighting from every holder with its id onto its own renderers. (Being built.)</summary>
public class LightmapPrefab : Component
{
    public LightmapBase[] targetLightmap = [];
    public int lightmapID;

    public void UpdateLightmap()
    {
    }
}
