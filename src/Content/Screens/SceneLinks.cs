using Hotlane.Content.Scenes;
using Hotlane.Game.Flow;
using Hotlane.Game.Services;
using Hotlane.Game.Track;
using CharacterComponent = Hotlane.Game.Rider.Character;

namespace Hotlane.Content.Screens;

/// <summary>The game scene's components that screens bind their controls to, handed to every screen once all exist.</summary>
internal sealed record SceneLinks(GameUi Ui, GameManager Manager, CharacterComponent Rider, AdManager Ads, GroundPooling Pool, PauseRule PauseRule, UIManager Menu, SceneSounds Sounds)
{
    /// <summary>The games service's link: sign-in, leaderboard and achievements.</summary>
    public GooglePlayService Games { get; init; } = null!;

    /// <summary>The picture sharing.</summary>
    public Share Share { get; init; } = null!;

    /// <summary>The shop's and the garage's showroom, with the garage's component and the skin dresser.</summary>
    public Showroom? Showroom { get; init; }

    /// <summary>The run's own random numbers and the daily route.</summary>
    public DailyRoute Daily { get; init; } = null!;
}
