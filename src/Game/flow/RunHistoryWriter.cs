namespace Hotlane.Game.Flow;

/// <summary>
/// On the results panel: keeps the finished run in the run history the moment the results
/// show, with how it ended, read from the run flags as the rider left them: the side wall's
/// own game over leaves the run-in-progress flag up, a turned-down revive leaves the offer's flag
/// up, and any other final crash clears both. Once per scene: the panel shows once per run.
/// </summary>
public sealed class RunHistoryWriter : Component
{
    private const int CoinsPerDelivery = 15;

    private bool _written;

    /// <summary>The run this panel kept, once it has shown.</summary>
    public RunRecord? Kept { get; private set; }

    /// <summary>How the run that has just ended ended, from the run flags.</summary>
    public static RunEnding EndingNow() =>
        GameManager.startGame ? RunEnding.SideWall : Character.revivePlayer ? RunEnding.Declined : RunEnding.Crash;

    protected override void OnEnable()
    {
        if (_written)
        {
            return;
        }

        _written = true;
        var deliveries = Character.delcounter;
        var run = new RunRecord(
            Clock.LocalNow,
            MathX.RoundToEven(DistanceManager.distanceTravelled),
            deliveries,
            deliveries * CoinsPerDelivery,
            DailyRoute.runSeed,
            EndingNow(),
            DailyRoute.day);
        Kept = run;
        if (Platforms.RunHistory is { } history && !history.Add(run))
        {
            Log.Write("run history: this run could not be written yet");
        }
    }
}
