using System.Globalization;

namespace Hotlane.Game.Track;

/// <summary>
/// Where a run's random numbers start. Every run gets a seed of its own, so the run history can
/// say which street a run rode; a daily route's seeds come from nothing but its date, so every
/// player on every machine rides the same street that day. Only fixed integer arithmetic goes in
/// (no string hashes, which .NET varies per process, no floating point), so the numbers are the
/// same on any platform and any version of the runtime.
/// </summary>
public static class RouteSeeds
{
    // Keeps the daily route's numbers apart from any seed a player could type.
    private const ulong DailySalt = 0x484F_544C_414E_4544UL;

    /// <summary>The seed of an ordinary run: the session's seed and which load of the game scene it is.</summary>
    public static ulong Ordinary(ulong sessionSeed, int sceneLoad) => Mix(sessionSeed, (ulong)sceneLoad);

    /// <summary>The seed a daily route's scene starts from (the street's order).</summary>
    public static ulong Daily(int day) => Mix(DailySalt, (ulong)day);

    /// <summary>The seed the daily route's <paramref name="placement"/>-th placed set draws its choices from.</summary>
    public static ulong DailySet(int day, int placement) => Mix(Daily(day), (ulong)placement);

    /// <summary>A day as the route knows it: yyyymmdd of the local date.</summary>
    public static int DayOf(DateTime local) => (local.Year * 10000) + (local.Month * 100) + local.Day;

    /// <summary>A day written YYYY-MM-DD (a real date of the calendar), as yyyymmdd; false for anything else.</summary>
    public static bool TryParseDay(string? text, out int day)
    {
        day = 0;
        if (!DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return false;
        }

        day = DayOf(date);
        return true;
    }

    /// <summary>A day yyyymmdd written YYYY-MM-DD.</summary>
    public static string DayText(int day) => string.Create(
        CultureInfo.InvariantCulture,
        $"{day / 10000:0000}-{day / 100 % 100:00}-{day % 100:00}");

    // Two numbers into one well-stirred one: splitmix64's finaliser over the first number with
    // the second folded in.
    private static ulong Mix(ulong a, ulong b)
    {
        var z = a + (0x9E37_79B9_7F4A_7C15UL * (b + 1));
        z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
        return z ^ (z >> 31);
    }
}
