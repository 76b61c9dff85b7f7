/*
 * Fills one fixed array from the front: each append writes at Length and advances it, Clear only
 * rewinds it, and a Span taken earlier sees later writes.
 */
using System.Globalization;

namespace Hotlane.Desktop.Rendering;

/// <summary>A reusable line of text built from numbers without making strings, for overlays redrawn every frame.</summary>
internal sealed class CharBuffer(int capacity = 256)
{
    private readonly char[] _chars = new char[capacity];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Span => _chars.AsSpan(0, Length);

    public CharBuffer Clear()
    {
        Length = 0;
        return this;
    }

    public CharBuffer Append(ReadOnlySpan<char> text)
    {
        // Text that does not fit is cut: with 250 of 256 used, ten characters become six.
        var n = Math.Min(text.Length, _chars.Length - Length);
        text[..n].CopyTo(_chars.AsSpan(Length));
        Length += n;
        return this;
    }

    public CharBuffer Append(double value, string format)
    {
        // A number that does not fit is left out whole, as Length moves only on success.
        if (value.TryFormat(_chars.AsSpan(Length), out var written, format, CultureInfo.InvariantCulture))
        {
            Length += written;
        }

        return this;
    }

    public CharBuffer Append(int value)
    {
        // Invariant "N0" groups thousands with commas: 12345 gives 12,345.
        if (value.TryFormat(_chars.AsSpan(Length), out var written, "N0", CultureInfo.InvariantCulture))
        {
            Length += written;
        }

        return this;
    }
}
