namespace Hotlane.Content.Effects;

/// <summary>
/// Repeatable numbers for scattering one obstacle's pieces, from the obstacle's variant and the
/// piece's index: the same break always looks the same, and breaking things never draws from the
/// game's random numbers (which would change what a seeded run shows next).
/// </summary>
internal struct DebrisScatter(int variant, int piece)
{
    private uint _state = ((uint)((variant * 7919) + (piece * 104729) + 1) * 2654435761u) | 1u;

    /// <summary>The next number in [0, 1).</summary>
    public float Next()
    {
        // xorshift: plenty for splinters, and no shared state.
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / 16777216f;
    }

    /// <summary>The next number in [-1, 1).</summary>
    public float Signed() => (Next() * 2f) - 1f;
}
