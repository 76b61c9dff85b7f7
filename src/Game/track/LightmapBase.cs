namespace Hotlane.Game.Track;

/// <summary>Marks a holder of baked lighting that cloned sets copy from.</summary>
public class LightmapBase : Component
{
    public int lightmapId;
}
