namespace Hotlane.Game.Track;

/// <summary>
/// The run's own random numbers, and the daily route. It is the game scene's first object, so
/// it starts the world's random numbers afresh before anything in the scene draws one: from the
/// run's own seed for an ordinary run, from the date for a daily route.
/// <para>
/// A daily route must be the same street for every player that day, however each one rides it.
/// The street's order is drawn once at the scene's start, but each placed set draws its pickups
/// and bubbles when it is placed, and between placements the rider's own moves draw numbers too
/// (a crash's animation, a power-up that takes the pickup's draw away). So on a daily route the
/// numbers start again from the date and the set's place in the street just before each set is
/// placed: this component takes its turn on the placement event before the pool's.
/// </para>
/// </summary>
public sealed class DailyRoute : Component
{
    /// <summary>The day whose route this run rides, yyyymmdd; 0 for an ordinary run.</summary>
    public static int day;

    /// <summary>The seed this scene's random numbers started from (the street's order comes from it).</summary>
    public static ulong runSeed;

    /// <summary>Game scenes loaded since the program started.</summary>
    public static int sceneLoads;

    /// <summary>The world's seed as the first game scene found it, which ordinary runs' seeds come from.</summary>
    public static ulong sessionSeed;

    private HandleBasePool? _beforePlacement;
    private int _placed;

    /// <summary>
    /// Rides <paramref name="routeDay"/>'s route in the next load of the game scene, which then
    /// starts its run at once, as a retry does.
    /// </summary>
    public static void Ride(int routeDay)
    {
        day = routeDay;
        GameManager.restart = true;
    }

    /// <summary>The home screen's daily button: today's route (the scene reload follows it).</summary>
    public void RideToday() => Ride(RouteSeeds.DayOf(Clock.LocalNow));

    protected override void Awake()
    {
        // Home (from the results or the pause) leaves the daily route; a retry rides it again.
        if (!GameManager.restart)
        {
            day = 0;
        }

        if (sceneLoads == 0)
        {
            sessionSeed = Rng.Seed;
        }

        sceneLoads++;
        runSeed = day != 0 ? RouteSeeds.Daily(day) : RouteSeeds.Ordinary(sessionSeed, sceneLoads);
        Rng.Reseed(runSeed);
    }

    protected override void OnEnable()
    {
        if (day == 0)
        {
            return;
        }

        _beforePlacement ??= BeforePlacement;
        Character.CanSpawnNewSet += _beforePlacement;
    }

    protected override void OnDisable()
    {
        if (_beforePlacement is not null)
        {
            Character.CanSpawnNewSet -= _beforePlacement;
        }
    }

    private void BeforePlacement()
    {
        _placed++;
        Rng.Reseed(RouteSeeds.DailySet(day, _placed));
    }
}
