using System.Numerics;

namespace Stage;

/// <summary>
/// A seedable random number generator whose sequence for a seed is the same on every machine and run
/// (xoshiro128** seeded through SplitMix64; it does not depend on the runtime's own generator).
/// </summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    /// <summary>A generator started from <paramref name="seed"/>.</summary>
    public RandomSource(int seed) => InitState(seed);

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void InitState(int seed)
    {
        ulong mix = (ulong)(uint)seed;
        ulong a = SplitMix(ref mix), b = SplitMix(ref mix);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5u, 7) * 9u;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public float Value => UnitFromBits(NextUInt());

    // The top 24 bits fill a float's mantissa exactly, spread over [0, 1] with both ends reachable.
    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        uint span = (uint)((long)max - min);
        // Rejection keeps every value equally likely however the span divides 2^32.
        uint limit = uint.MaxValue - uint.MaxValue % span;
        uint draw;
        do
            draw = NextUInt();
        while (draw >= limit);
        return (int)(min + draw % span);
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A point inside (or on) the sphere of radius 1, every place equally likely.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 p;
            do
                p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (p.LengthSquared() > 1f);
            return p;
        }
    }

    /// <summary>A point on the sphere of radius 1, every direction equally likely.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            Vector3 p;
            do
                p = InsideUnitSphere;
            while (p.LengthSquared() < 1e-6f);
            return Vector3.Normalize(p);
        }
    }

    /// <summary>A point inside (or on) the circle of radius 1, every place equally likely.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            Vector2 p;
            do
                p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            while (p.LengthSquared() > 1f);
            return p;
        }
    }

    private static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
