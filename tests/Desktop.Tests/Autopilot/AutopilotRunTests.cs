using Hotlane.Content.Screens;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Xunit;
using Xunit.Abstractions;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// The bot as --autoplay runs it, on the real "TestColl" with a fresh store: the tutorial run goes
/// on into deliveries and pickups, its attention wanders into a crash, it revives with a saved
/// revive, a second crash ends the run, the results bank the coins, and with coins enough for an
/// upgrade it goes home, buys one and plays the next run; with nothing to buy it retries into a
/// run that starts by itself. A recording of that session replays to the same report.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AutopilotRunTests(ITestOutputHelper output) : IDisposable
{
    // The first run's lapse comes at 400 m and the second 80 m after the revive: well inside this.
    private const int MaxFrames = 20 * 60 * GameRide.FramesPerSecond;

    // Once the retry's scene has loaded, the run must start within the start animation.
    private const int RetryStartFrames = 4 * GameRide.FramesPerSecond;

    // Home, the upgrades, a purchase, back and Play, each pressed after a moment's look, and the start animation.
    private const int ShoppingStartFrames = 12 * GameRide.FramesPerSecond;

    private const ulong Seed = 12;

    private readonly Hotlane.Desktop.Tests.Program.TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void FreshStore_ARunShowsDeliveriesPickupsCrashReviveResults_ThenBuysAnUpgradeAndPlaysTheNext_AndReplaysToTheSameReport()
    {
        var data = _dir.File("data");
        var recording = _dir.File("run.txt");
        var run = new RunWatch();
        string report;
        long frames;
        using (var ride = GameRide.WithBot(data, Seed, recording, mistakes: true, tutorial: true))
        {
            ride.AfterFrame = () => run.Watch(ride);
            while (!run.NextRunStarted && ride.Session.World.Time.FrameCount < MaxFrames)
            {
                ride.Frame();
            }

            frames = ride.Session.World.Time.FrameCount;
            report = ride.Report();
            output.WriteLine(run.ToString());
            ride.Probes.ForEach(p => p.Hits.ForEach(output.WriteLine));
            var first = ride.Probes[0];

            Assert.True(run.TutorialSeen, "the first run on a fresh store is the tutorial");
            Assert.True(run.Deliveries > 0, "no deliveries");
            Assert.NotEmpty(first.Pickups);
            Assert.Equal(2, first.Crashes);
            Assert.Equal((3, 2), (run.SavedRevivesBefore, run.SavedRevivesAfter));
            Assert.True(run.ResultsShown, "no results panel");
            Assert.Equal(GameOverManager.CoinsPerDelivery * run.Deliveries, run.CoinsAfter - run.CoinsBefore);

            // The run earned an upgrade's price: the next run follows a level of the cheapest track bought at home.
            Assert.InRange(run.CoinsAfter, 500, 999);
            Assert.Equal(1, ride.Session.World.Prefs.GetInt("ShieldUpgrade"));
            Assert.Equal(run.CoinsAfter - 500, ride.Session.World.Prefs.GetInt("Coins"));
            Assert.InRange(run.NextRunStartFrames, 0, ShoppingStartFrames);
            Assert.True(run.NextRunStarted, "the next run did not start");
            Assert.Equal(2, ride.Probes.Count);
            Assert.Empty(ride.Probes[1].Hits);
            Assert.False(run.Paused, "the bot paused");
        }

        Assert.Equal(["Play", "Revive", "ResultsHome", "Upgrades", "UpgradeShield", "UpgradeScreenBack", "Play"], Clicks(recording));

        Directory.Delete(data, recursive: true);
        using var replay = GameRide.Replaying(data, Seed, recording);
        while (replay.Session.World.Time.FrameCount < frames)
        {
            replay.Frame();
        }

        Assert.Equal(report, replay.Report());
    }

    [Fact]
    public void NoSavedReviveAndTooFewCoins_ClosesTheNotice_Declines_AndRetries_LeavingTheHeadStartAlone()
    {
        var recording = _dir.File("run.txt");
        var run = new RunWatch();
        var noticeSeen = false;

        // Every upgrade bought: the coins the run earns have nothing to buy, so the bot retries.
        using var ride = GameRide.WithBot(
            _dir.File("data"), Seed, recording, mistakes: true, tutorial: false,
            ("FirstTimeGift", 1), ("ReviveCountButton", 0), ("Coins", 100), ("HeadStartCount", 2),
            ("ShieldUpgrade", 5), ("SpeedBoostUpgrade", 5), ("MultiplierUpgrade", 5), ("SuperDelUpgrade", 5));
        var headStartShown = false;
        ride.AfterFrame = () =>
        {
            run.Watch(ride);
            noticeSeen |= ride.Session.World.Ui.FindActiveByName(OutOfCoinsPanel.Names.Root) is not null;
            headStartShown |= ride.Session.World.Ui.FindActiveByName(Hud.Names.HeadStart) is not null;
            Assert.False(Character.headStart, "the bot took a head start");
        };
        while (!run.NextRunStarted && ride.Session.World.Time.FrameCount < MaxFrames)
        {
            ride.Frame();
        }

        output.WriteLine(run.ToString());
        Assert.True(noticeSeen, "the out-of-coins notice never showed");
        Assert.True(headStartShown, "the head-start control never showed");
        Assert.Equal(1, ride.Probes[0].Crashes);
        Assert.True(run.ResultsShown);
        Assert.Equal(100 + (GameOverManager.CoinsPerDelivery * run.Deliveries), run.CoinsAfter);
        Assert.Equal(2, ride.Session.World.Prefs.GetInt("HeadStartCount"));
        Assert.True(run.NextRunStarted, "the retry's run did not start by itself");
        Assert.InRange(run.NextRunStartFrames, 0, RetryStartFrames);
        Assert.False(run.Paused);
        ride.Session.Finish();
        Assert.Equal(["Play", "Revive", "OutOfCoinsClose", "NoThanks", "Retry"], Clicks(recording));
    }

    private static string[] Clicks(string recording) =>
        [.. File.ReadAllLines(recording).Where(l => l.Contains(" click ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(" click ", StringComparison.Ordinal) + 7)..])];

    /// <summary>What the session showed, frame by frame.</summary>
    private sealed class RunWatch
    {
        private bool _offer;
        private bool _ended;
        private long _reloadFrame = -1;

        public bool TutorialSeen { get; private set; }

        public int Deliveries { get; private set; }

        public int SavedRevivesBefore { get; private set; } = -1;

        public int SavedRevivesAfter { get; private set; } = -1;

        public int CoinsBefore { get; private set; } = -1;

        public int CoinsAfter { get; private set; } = -1;

        public bool ResultsShown { get; private set; }

        public bool NextRunStarted { get; private set; }

        public bool Paused { get; private set; }

        public long NextRunStartFrames { get; private set; } = -1;

        public float CrashDistance { get; private set; }

        public void Watch(GameRide ride)
        {
            var prefs = ride.Session.World.Prefs;
            var frame = ride.Session.World.Time.FrameCount;
            TutorialSeen |= Character.ftuebool;
            Paused |= ride.Session.World.Time.TimeScale == 0f;
            if (ride.Probes.Count == 1)
            {
                if (Character.revivePlayer && !_offer)
                {
                    _offer = true;
                    CrashDistance = DistanceManager.distanceTravelled;
                    SavedRevivesBefore = prefs.GetInt("ReviveCountButton");
                }
                else if (_offer && !Character.revivePlayer && SavedRevivesAfter < 0)
                {
                    SavedRevivesAfter = prefs.GetInt("ReviveCountButton");
                }

                if (Character.gameOver && !_ended)
                {
                    // The final crash: the results bank the run's coins a second later.
                    _ended = true;
                    CoinsBefore = prefs.GetInt("Coins");
                }

                if (_ended && !ResultsShown && ride.Session.World.ActiveScene.FindAnywhere(ResultsPanel.Names.Root) is { ActiveInHierarchy: true })
                {
                    ResultsShown = true;
                    Deliveries = Character.delcounter;
                    CoinsAfter = prefs.GetInt("Coins");
                }

                return;
            }

            if (_reloadFrame < 0)
            {
                _reloadFrame = frame;
            }

            if (GameManager.startGame && !NextRunStarted)
            {
                NextRunStarted = true;
                NextRunStartFrames = frame - _reloadFrame;
            }
        }

        public override string ToString() =>
            $"deliveries {Deliveries}, saved revives {SavedRevivesBefore} -> {SavedRevivesAfter} (crash at {CrashDistance:0} m), coins {CoinsBefore} -> {CoinsAfter}, results {ResultsShown}, next run after {NextRunStartFrames} frames";
    }
}
