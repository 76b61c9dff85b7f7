using Hotlane.Engine.Core;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Content.Access;

/// <summary>
/// The accessibility settings as the game's parts read them. A part reads a setting when it
/// starts what the setting changes (a slide, a blink, a pop), so a change takes effect at the next
/// one without anything to tell; what is on screen all the time is redone by <see cref="AccessSettings"/>.
/// </summary>
internal static class AccessPrefs
{
    /// <summary>The text and HUD scales the settings offer, in per cent.</summary>
    public static readonly int[] Scales = [100, 125, 150];

    /// <summary>No slides, no swell or flash, a soft hurt glow instead of a blink.</summary>
    public static bool ReducedMotion(World world) => world.Prefs.GetInt(SavedKeys.ReducedMotion) == 1;

    /// <summary>Power-ups, their bars and breakables carry shapes as well as colours.</summary>
    public static bool ShapeCues(World world) => world.Prefs.GetInt(SavedKeys.ShapeCues) == 1;

    /// <summary>The HUD and text scale as a factor: 1, 1.25 or 1.5 (anything else saved reads as 1).</summary>
    public static float TextScale(World world) => ScaleOf(world.Prefs.GetInt(SavedKeys.TextScale));

    /// <summary>The factor of a saved scale in per cent; 0 (never set) and values the game does not write are 100 %.</summary>
    public static float ScaleOf(int percent) => Array.IndexOf(Scales, percent) >= 0 ? percent / 100f : 1f;
}
