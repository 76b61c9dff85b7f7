namespace Hotlane.Content.Street;

/// <summary>
/// What a scenery piece needs to know: where to draw (the set's static sketch), the look, the
/// stretch of street it covers (z from <see cref="Start"/> down to <see cref="End"/>) and a seed that
/// varies the houses from set to set while keeping every build of a set the same.
/// </summary>
/// <param name="FadeAtStart">The stretch's start meets another neighbourhood: its ground fades in from the shared colours.</param>
/// <param name="FadeAtEnd">Its end meets another neighbourhood: its ground fades out into them.</param>
internal sealed record SceneryContext(Sketch Sketch, LookStyle Look, int Seed, float Start, float Length, int LaneCount, bool FadeAtStart = false, bool FadeAtEnd = false)
{
    public float End => Start - Length;

    public float MidZ => Start - (Length / 2f);

    /// <summary>Where fronts begin on side <paramref name="side"/> (-1 left, +1 right).</summary>
    public static float FrontX(int side) => side < 0 ? StreetLayout.LeftFrontX : StreetLayout.RightFrontX;

    /// <summary>A small, stable pseudo-random number in [0, <paramref name="range"/>) for part <paramref name="n"/> of this set.</summary>
    public int Pick(int n, int range) => (int)(Hash((uint)((Seed * 7919) + (n * 104729))) % (uint)range);

    /// <summary>The same as a fraction in [0, 1).</summary>
    public float Fraction(int n) => Pick(n, 1000) / 1000f;

    private static uint Hash(uint x)
    {
        // Integer mixing (the xorshift-multiply finaliser): spreads neighbouring seeds far apart.
        x ^= x >> 16;
        x *= 0x7FEB352D;
        x ^= x >> 15;
        x *= 0x846CA68B;
        x ^= x >> 16;
        return x;
    }
}
