using Hotlane.Platform.Local.Games;

namespace Hotlane.Desktop.Panels;

/// <summary>The name typed into the sign-in, kept to what a display name may hold.</summary>
internal sealed class NameEntry
{
    private readonly char[] _chars = new char[DisplayNames.MaxLength];
    private int _length;

    public ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    public void Set(string name)
    {
        _length = 0;
        foreach (var c in name)
        {
            Type(c);
        }
    }

    /// <summary>Adds a typed character when a name may hold it and there is room; no leading or double space.</summary>
    public void Type(char c)
    {
        if (_length >= _chars.Length || !DisplayNames.IsAllowed(c))
        {
            return;
        }

        if (c == ' ' && (_length == 0 || _chars[_length - 1] == ' '))
        {
            return;
        }

        _chars[_length++] = c;
    }

    public void Erase()
    {
        if (_length > 0)
        {
            _length--;
        }
    }
}
