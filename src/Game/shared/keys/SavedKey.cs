using System.Globalization;

namespace Hotlane.Game.Shared.Keys;

/// <summary>
/// One key of the preference store, as the game writes it: its exact text (the text is part of the
/// player's saved data, so it never changes), the values the game stores under it, the value a
/// missing key reads as, and the components that write it. Keys are made only by
/// <see cref="SavedKeys"/>, the one table of them.
/// </summary>
public sealed class SavedKey
{
    internal SavedKey(string name, int min, int max, string writers, bool added = false, int[]? only = null)
    {
        Name = name;
        Min = min;
        Max = max;
        Writers = writers;
        Added = added;
        Only = only ?? [];
    }

    /// <summary>The exact, case-sensitive text stored in prefs.db.</summary>
    public string Name { get; }

    /// <summary>The smallest value the game stores.</summary>
    public int Min { get; }

    /// <summary>The largest value the game stores.</summary>
    public int Max { get; }

    /// <summary>What a key that was never written reads as: always 0, which every reader takes as "nothing yet".</summary>
    public int Default => 0;

    /// <summary>The components that write the key.</summary>
    public string Writers { get; }

    /// <summary>True for keys this game added beyond the original key list (settings of our own).</summary>
    public bool Added { get; }

    /// <summary>Where only a few values within the range are written (a mission mark holds 0 or 3), those values.</summary>
    public IReadOnlyList<int> Only { get; }

    /// <summary>Whether the game itself would store <paramref name="value"/> here (a stored value outside this came from elsewhere).</summary>
    public bool Holds(int value)
    {
        if (value < Min || value > Max)
        {
            return false;
        }

        if (Only.Count == 0)
        {
            return true;
        }

        for (var i = 0; i < Only.Count; i++)
        {
            if (Only[i] == value)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Name + " (" + Min.ToString(CultureInfo.InvariantCulture) + " to " + Max.ToString(CultureInfo.InvariantCulture) + ")";
}
