using Hotlane.Content.Audio;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Effects;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using CharacterComponent = Hotlane.Game.Rider.Character;

namespace Hotlane.Content.Scenes;

/// <summary>
/// Hands the rider everything it acts on: its sounds and sources, the HUD's counter and bars,
/// its effects, the panels it opens, the tutorial's hints and points, and its copy of the model
/// grid. The rigid body is the one reference it finds itself (on its own object).
/// </summary>
internal static class RiderWiring
{
    /// <summary>
    /// How long the head-start bar takes to empty: exactly as long as the head start lasts (its
    /// half-second lead-in and 8 s of boost), so the bar runs out as the boost does.
    /// </summary>
    public const float HeadStartBarSeconds = 8.5f;

    /// <summary>
    /// The other bars' lengths before the rider reads the upgrade levels: the level-0 lengths, so a
    /// bar still drains at a sensible pace if a stored level is out of range and leaves them as they are.
    /// </summary>
    public const float BaseBarSeconds = 11f;

    // About a second: the frames of the scene's load and its first show are past.
    private const int TutorialPicturesAfterFrames = 60;

    public static void Wire(RiderBuilder rider, GameUi ui, GameObject tutorialPoints, GameSounds sounds, RiderEffects effects)
    {
        var c = rider.Character;
        WireSounds(c, rider.Sources, sounds);
        c.com = rider.Com;

        var hud = ui.Get<Hud>();
        c.delCount = hud.Deliveries;
        rider.Collider.AddComponent<DeliveryPop>(p =>
        {
            p.Label = hud.DeliveryPop;
            p.Counter = hud.Deliveries;
            p.Flash = UiPalette.Coin;
        });
        var bars = hud.Bars;
        c.multiplerObj = bars.Multiplier;
        c.multiplerFiller = bars.MultiplierFill;
        c.otherPowerUps = bars.Shared;
        c.powerUpsFiller = bars.SharedFill;
        c.HeadStartPowerUps = bars.HeadStart;
        c.headStartFiller = bars.HeadStartFill;
        c.headStartTextCount = hud.HeadStartCount;

        c.shieldEffect = effects.Shield;
        c.multiplier = effects.Multiplier;
        c.boosterEffect = effects.Booster;
        c.superDeliveryEffect = effects.SuperDelivery;
        c.hurtEffect = effects.Hurt;

        c.gameOverPanel = ui.Get<ResultsPanel>().Root;
        c.panelRevive = ui.Get<RevivePanel>().Root;
        c.outOfCoinPanel = ui.Get<OutOfCoinsPanel>().Root;
        var revive = ui.Get<RevivePanel>();
        c.reviveCountObj = revive.SavedGroup;
        c.reviveCount = revive.SavedCount;
        c.reviveCoinCountObj = revive.CoinGroup;
        c.coinImage = revive.CoinIcon;
        c.reviveCoinCount = revive.CoinPrice;

        var tutorial = ui.Get<TutorialPanel>();
        c.ftue = tutorial.Root;
        c.mainScrImg = tutorial.Picture;
        c.ftueImg = tutorial.Pictures;
        c.infoText = tutorial.Hints;
        c.ftueColliders = tutorialPoints;

        // The points are switched on for a run that plays the tutorial: its pictures are drawn
        // then, on workers, once the scene's load is past, rather than when the first hint shows.
        tutorialPoints.AddComponent<PicturesAhead>(p =>
        {
            p.Pictures = tutorial.Pictures;
            p.AfterFrames = TutorialPicturesAfterFrames;
        });

        c.powerupTimerMul = BaseBarSeconds;
        c.powerupTimerShield = BaseBarSeconds;
        c.powerupTimerBooster = BaseBarSeconds;
        c.powerupTimerSuperDel = BaseBarSeconds;
        c.powerupTimerHead = HeadStartBarSeconds;

        GridWiring.Wire(c, rider.Grid, "animator");
    }

    private static void WireSounds(CharacterComponent c, RiderSources sources, GameSounds sounds)
    {
        c.mainSource = sources.Main;
        c.pickUpSource = sources.PowerUp;
        c.superDelSource = sources.SuperDelivery;
        c.trainRiverSource = sources.Ambience;

        c.deliverySound = sounds.Delivery;
        c.superDeliverySound = sounds.SuperDelivery;
        c.pickUpSound = sounds.PickUp;
        c.crashSound = sounds.Crash;
        c.speedBoost = sounds.Boost;
        c.shieldSound = sounds.Shield;
        c.jumpSound = sounds.Jump;
        c.trainSound = sounds.Train;
        c.riverSound = sounds.River;
    }
}
