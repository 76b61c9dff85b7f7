using Hotlane.Engine.Storage;

namespace Hotlane.Game.Progression;

/// <summary>
/// The five scooters of the shop in browse order (the browse index is the model row of the rider
/// model grid): the name and line the shop shows, the price, the key that records the purchase and
/// the analytics event a purchase sends. The texts are the shop's own and are shown as they stand.
/// </summary>
public static class ScooterCatalogue
{
    /// <summary>How many models the shop browses.</summary>
    public const int Count = RiderModelGrid.Models;

    private static readonly string[] Names = ["VEV", "Dived", "Vevezaz", "Vurerid", "Reru-di"];

    private static readonly string[] Descriptions =
    [
        "A fun and light scooty to deliver the food to the gods of hunger in heaven.",
        "The dream of every food delivery guy to deliver food on this scooty.",
        "The hot and spicy model in the market.",
        "Faster than anything in this universe.",
        "Low on cash? you can always purchase this scooty from your mama.",
    ];

    private static readonly int[] Prices = [0, 500, 1000, 2000, 3000];

    private static readonly string[] PriceTexts = ["0", "500", "1000", "2000", "3000"];

    // The last event drops the hyphen of the model's name: that is how the event was named.
    private static readonly string[] Events = [string.Empty, "Dived unlocked", "Vevezaz unlocked", "Vurerid unlocked", "Rerudi unlocked"];

    public static bool InRange(int model) => model is >= 0 and < Count;

    public static string Name(int model) => InRange(model) ? Names[model] : string.Empty;

    public static string Description(int model) => InRange(model) ? Descriptions[model] : string.Empty;

    /// <summary>The price in coins; the first model is free.</summary>
    public static int Price(int model) => InRange(model) ? Prices[model] : 0;

    /// <summary>The price as a plain decimal, made once so that showing it builds no string.</summary>
    public static string PriceText(int model) => InRange(model) ? PriceTexts[model] : string.Empty;

    /// <summary>The analytics event of a purchase; none for the free model.</summary>
    public static string PurchaseEvent(int model) => InRange(model) ? Events[model] : string.Empty;

    /// <summary>The key that is 1 once the model is bought ("unlockedScooter2" for model 1 to "unlockedScooter5"); none for the free model.</summary>
    public static SavedKey? UnlockKey(int model) => model is >= 1 and < Count ? SavedKeys.UnlockedScooter.At(model + 1) : null;

    /// <summary>Model 0 is always owned; the others once their unlock key reads 1.</summary>
    public static bool Owned(PrefStore prefs, int model)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (model == 0)
        {
            return true;
        }

        return UnlockKey(model) is { } key && prefs.GetInt(key) == 1;
    }
}
