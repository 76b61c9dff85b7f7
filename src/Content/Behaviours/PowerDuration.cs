using System.Globalization;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Says on an upgrade track how long its power-up lasts in a run at the saved level, and how long
/// at the next: a power-up lasts 8 seconds plus its level after its half-second lead-in (the
/// multiplier has none). The text changes only when the level does.
/// </summary>
public sealed class PowerDuration : Component
{
    private static readonly string[] WithLeadIn = Build(8.5f);
    private static readonly string[] WithoutLeadIn = Build(8f);
    private int _shown = int.MinValue;

    public Text? Label { get; set; }

    /// <summary>The track (one of <see cref="UpgradeTracks"/>).</summary>
    public int Track { get; set; }

    /// <summary>The text for a track at a level; empty for a level the game never saves.</summary>
    public static string TextOf(int track, int level)
    {
        var texts = track == UpgradeTracks.Multiplier ? WithoutLeadIn : WithLeadIn;
        return level is >= 0 and <= UpgradeTracks.MaxLevel ? texts[level] : string.Empty;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var level = Prefs.GetInt(UpgradeTracks.Key(Track));
        if (Label is null || level == _shown)
        {
            return;
        }

        _shown = level;
        Label.Value = TextOf(Track, level);
    }

    private static string[] Build(float baseSeconds)
    {
        var texts = new string[UpgradeTracks.MaxLevel + 1];
        for (var level = 0; level <= UpgradeTracks.MaxLevel; level++)
        {
            var now = Seconds(baseSeconds + level);
            texts[level] = level < UpgradeTracks.MaxLevel
                ? "Lasts " + now + " s, next level " + Seconds(baseSeconds + level + 1) + " s"
                : "Lasts " + now + " s, fully upgraded";
        }

        return texts;
    }

    private static string Seconds(float seconds) => seconds.ToString("0.#", CultureInfo.InvariantCulture);
}
