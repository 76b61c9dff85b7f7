namespace Hotlane.Content.Rider;

/// <summary>
/// Every look's meshes, made once per program and shared by every load of the game scene (the
/// scene is reloaded for every run, and meshes are read-only data any number of figures may use).
/// </summary>
internal sealed class SkinKit
{
    private static readonly Lazy<SkinKit> SharedKit = new(() => new SkinKit());

    private readonly SkinOutfit[] _outfits;

    private SkinKit()
    {
        _outfits = new SkinOutfit[SkinLooks.All.Length];
        for (var i = 0; i < _outfits.Length; i++)
        {
            _outfits[i] = new SkinOutfit(SkinLooks.All[i]);
        }
    }

    public static SkinKit Shared => SharedKit.Value;

    /// <summary>The standard jacket.</summary>
    public SkinOutfit Standard => _outfits[0];

    /// <summary>Skin <paramref name="skin"/>'s outfit; the standard jacket for a number without a skin.</summary>
    public SkinOutfit Of(int skin) => skin >= 1 && skin < _outfits.Length ? _outfits[skin] : _outfits[0];
}
