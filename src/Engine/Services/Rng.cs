namespace Hotlane.Engine.Services;

/// <summary>
/// The world's random numbers: xoshiro128** seeded through splitmix64, so a seed gives the same
/// sequence on every machine and .NET version, which is what makes a recording replay.
/// </summary>
public sealed class Rng
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public Rng(ulong seed) => Reseed(seed);

    /// <summary>The seed this sequence started from (or was last reseeded with).</summary>
    public ulong Seed { get; private set; }

    public void Reseed(ulong seed)
    {
        Seed = seed;
        var x = seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    /// <summary>A random integer in [a, b): never b. When b is not above a the result is a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a)
        {
            return a;
        }

        var span = (ulong)((long)b - a);
        // Lemire's multiply-shift keeps the bias below 2^-32 for spans this small.
        var r = ((ulong)NextUInt() * span) >> 32;
        return (int)(a + (long)r);
    }

    /// <summary>A random float in [a, b]: both ends can come out.</summary>
    public float Range(float a, float b)
    {
        var u = NextUInt() / (double)uint.MaxValue;
        return (float)(a + ((b - a) * u));
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value() => Range(0f, 1f);

    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
