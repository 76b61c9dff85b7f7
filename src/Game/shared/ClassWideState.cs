using System.Reflection;

namespace Hotlane.Game.Shared;

/// <summary>
/// The game's class-wide members all start at false, 0 or empty when the program starts and
/// live until it ends. Tools that run several sessions in one process (tests, benchmarks) put
/// them back here between sessions, so each starts as a freshly launched program would.
/// </summary>
public static class ClassWideState
{
    public static void Reset()
    {
        foreach (var type in typeof(ClassWideState).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly)
                {
                    continue;
                }

                field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
            }
        }

        Character.ClearCanSpawnNewSet();
        Platforms.Analytics = null;
        Platforms.Push = null;
        Platforms.Ads = null;
        Platforms.Games = null;
        Platforms.ShareSheet = null;
        Platforms.RunHistory = null;
        Platforms.AppVersion = "0.0.0";
        Platforms.InterstitialAdUnitId = "hotlane-interstitial";
        Platforms.RewardedAdUnitId = "hotlane-rewarded";
    }
}
