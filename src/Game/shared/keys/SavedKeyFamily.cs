using System.Globalization;

namespace Hotlane.Game.Shared.Keys;

/// <summary>
/// A numbered family of keys ("Mis1" to "Mis18"): the keys are made once, so looking one up in a
/// frame builds no string. Numbers outside the family have no key.
/// </summary>
public sealed class SavedKeyFamily
{
    private readonly SavedKey[] _keys;

    internal SavedKeyFamily(string prefix, int first, int last, int min, int max, string writers, Func<int, int[]?>? only = null)
    {
        Prefix = prefix;
        First = first;
        Last = last;
        _keys = new SavedKey[last - first + 1];
        for (var k = first; k <= last; k++)
        {
            _keys[k - first] = new SavedKey(prefix + k.ToString(CultureInfo.InvariantCulture), min, max, writers, only: only?.Invoke(k));
        }
    }

    /// <summary>The text before the number.</summary>
    public string Prefix { get; }

    /// <summary>The first number of the family.</summary>
    public int First { get; }

    /// <summary>The last number of the family.</summary>
    public int Last { get; }

    /// <summary>The keys in number order.</summary>
    public IReadOnlyList<SavedKey> Keys => _keys;

    /// <summary>The key numbered <paramref name="k"/>, or null outside the family.</summary>
    public SavedKey? At(int k) => k >= First && k <= Last ? _keys[k - First] : null;

    /// <summary>The key numbered <paramref name="k"/>; only for numbers the caller knows are in the family.</summary>
    public SavedKey this[int k] => At(k) ?? throw new ArgumentOutOfRangeException(nameof(k), k, Prefix + " keys run from " + First.ToString(CultureInfo.InvariantCulture) + " to " + Last.ToString(CultureInfo.InvariantCulture) + ".");
}
