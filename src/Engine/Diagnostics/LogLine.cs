namespace Hotlane.Engine.Diagnostics;

/// <summary>
/// One kept line of the log: its text, or up to three parts of it not yet joined (a line the game
/// writes at every delivery is made of texts it already has, so writing it makes no new string).
/// </summary>
internal readonly struct LogLine
{
    private readonly string _head;
    private readonly string? _middle;
    private readonly string? _tail;

    public LogLine(string text) => _head = text;

    public LogLine(string head, string middle, string tail)
    {
        _head = head;
        _middle = middle;
        _tail = tail;
    }

    /// <summary>Whether the line is one text already, so reading it costs nothing.</summary>
    public bool IsJoined => _middle is null;

    public int Length => _head.Length + (_middle?.Length ?? 0) + (_tail?.Length ?? 0);

    /// <summary>The line as one text; a line kept in parts is joined here.</summary>
    public string Text => _middle is null ? _head : string.Concat(_head, _middle, _tail);

    /// <summary>Copies the line's characters into <paramref name="into"/>, which holds at least <see cref="Length"/>.</summary>
    public int CopyTo(Span<char> into)
    {
        _head.CopyTo(into);
        var at = _head.Length;
        if (_middle is not null)
        {
            _middle.CopyTo(into[at..]);
            at += _middle.Length;
            _tail!.CopyTo(into[at..]);
            at += _tail.Length;
        }

        return at;
    }

    public bool TextEquals(string text)
    {
        if (_middle is null)
        {
            return string.Equals(_head, text, StringComparison.Ordinal);
        }

        var rest = text.AsSpan();
        return rest.Length == Length
            && rest.StartsWith(_head, StringComparison.Ordinal)
            && rest[_head.Length..].StartsWith(_middle, StringComparison.Ordinal)
            && rest[(_head.Length + _middle.Length)..].SequenceEqual(_tail);
    }
}
