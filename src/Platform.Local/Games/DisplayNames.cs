using System.Text;

namespace Hotlane.Platform.Local.Games;

/// <summary>
/// The rules for the name a player types at the sign-in: letters (the Latin ones the game's font
/// draws), digits, spaces and . - _ ',
/// runs of spaces made one, 1 to <see cref="MaxLength"/> characters. The name only ever reaches
/// the store as a parameter; the rules keep it readable on the leaderboard and keep '#' out,
/// which would start a comment in a recorded session's line.
/// </summary>
public static class DisplayNames
{
    public const int MaxLength = 16;

    /// <summary>The name a profile gets when nobody is there to type one.</summary>
    public const string Default = "Rider";

    /// <summary>Whether <paramref name="c"/> may be typed into a name.</summary>
    public static bool IsAllowed(char c) =>
        char.IsAsciiLetterOrDigit(c) || (c >= '\u00C0' && c <= '\u00FF' && char.IsLetter(c)) || c is ' ' or '.' or '-' or '_' or '\'';

    /// <summary>The name made tidy (allowed characters only, spaces collapsed and trimmed, cut to length); null when nothing is left.</summary>
    public static string? Clean(string? typed)
    {
        if (typed is null)
        {
            return null;
        }

        var name = new StringBuilder(MaxLength);
        var space = false;
        foreach (var c in typed)
        {
            if (char.IsWhiteSpace(c))
            {
                space = name.Length > 0;
                continue;
            }

            if (!IsAllowed(c))
            {
                continue;
            }

            if (space && name.Length < MaxLength - 1)
            {
                name.Append(' ');
            }

            space = false;
            if (name.Length < MaxLength)
            {
                name.Append(c);
            }
        }

        return name.Length == 0 ? null : name.ToString();
    }
}
