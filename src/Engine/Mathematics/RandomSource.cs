using System.Numerics;

namespace Tundrels.Engine.Mathematics;

/// <summary>
/// Seedable pseudo-random numbers that are identical on every runtime and platform, so a seed replays the
/// same game. Nothing here allocates.
/// </summary>
/// <remarks>
/// <para>
/// Generator: xoshiro128** (Blackman and Vigna), four 32-bit state words s0..s3. Each step outputs
/// <c>rotl(s1 * 5, 7) * 9</c>, then with <c>t = s1 &lt;&lt; 9</c> updates
/// <c>s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3; s2 ^= t; s3 = rotl(s3, 11)</c>.
/// </para>
/// <para>
/// Seeding: two outputs a, b of SplitMix64 started at the 64-bit seed
/// (<c>state += 0x9E3779B97F4A7C15; z = (z ^ z &gt;&gt; 30) * 0xBF58476D1CE4E5B9;
/// z = (z ^ z &gt;&gt; 27) * 0x94D049BB133111EB; z ^ z &gt;&gt; 31</c>) fill s0 = low(a), s1 = high(a),
/// s2 = low(b), s3 = high(b). SplitMix64 is a bijection of its counter, so two consecutive outputs are
/// never both zero and the state is never all zero. An <see cref="int"/> seed is sign-extended, so
/// <c>new RandomSource(5)</c> equals <c>new RandomSource(5UL)</c>.
/// </para>
/// <para>
/// Derivations: <see cref="NextFloat"/> = <c>(NextUInt() &gt;&gt; 8) / 2^24</c>, exact in single precision.
/// <see cref="Range(int, int)"/> uses Lemire's multiply-and-reject on one 32-bit output per try.
/// <see cref="NextBool"/> is the top bit of one output. The geometric samplers use rejection and
/// <see cref="MathF.Sqrt"/> only, never trigonometry, whose last bits may differ between platforms.
/// </para>
/// </remarks>
public sealed class RandomSource
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public RandomSource(int seed)
        : this((ulong)(long)seed)
    {
    }

    public RandomSource(ulong seed)
    {
        var a = SplitMix64(ref seed);
        var b = SplitMix64(ref seed);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
    }

    /// <summary>Next raw 32-bit output.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>Uniform in [0, 1), in steps of 2^-24.</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform between <paramref name="min"/> and <paramref name="max"/> (either order), both included.</summary>
    public float Range(float min, float max)
    {
        var value = min + (max - min) * NextFloat();

        // Rounding may step just past the far end.
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>
    /// Uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>) without modulo
    /// bias; returns <paramref name="minInclusive"/> when the range is empty.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var range = (uint)((long)maxExclusive - minInclusive);
        var product = (ulong)NextUInt() * range;
        var low = (uint)product;
        if (low < range)
        {
            // 2^32 mod range: the low words below it belong to an incomplete lap and are redrawn.
            var threshold = (0u - range) % range;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * range;
                low = (uint)product;
            }
        }

        return (int)(minInclusive + (long)(product >> 32));
    }

    public bool NextBool() => (NextUInt() >> 31) != 0;

    /// <summary>Uniform point inside the unit disc.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(NextSigned(), NextSigned());
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    /// <summary>Uniform point inside the unit ball.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(NextSigned(), NextSigned(), NextSigned());
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    /// <summary>Uniform unit direction.</summary>
    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            // Projecting a uniform point of the ball outward is uniform on the sphere; points too close to the
            // centre are redrawn because their direction is mostly rounding.
            var point = new Vector3(NextSigned(), NextSigned(), NextSigned());
            var lengthSquared = point.LengthSquared();
            if (lengthSquared <= 1f && lengthSquared > 1e-4f)
            {
                return point / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>Uniformly distributed rotation.</summary>
    public Quaternion Rotation()
    {
        // Marsaglia's method: two points in the unit disc give a uniform point on the 4D unit sphere.
        Vector2 a, b;
        float sa, sb;
        do
        {
            a = new Vector2(NextSigned(), NextSigned());
            sa = a.LengthSquared();
        }
        while (sa >= 1f);

        do
        {
            b = new Vector2(NextSigned(), NextSigned());
            sb = b.LengthSquared();
        }
        while (sb >= 1f || sb == 0f);

        var scale = MathF.Sqrt((1f - sa) / sb);
        return Quaternion.Normalize(new Quaternion(a.X, a.Y, b.X * scale, b.Y * scale));
    }

    /// <summary>Puts the items in a uniformly random order in place (Fisher–Yates).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    // Uniform in [-1, 1).
    private float NextSigned() => NextFloat() * 2f - 1f;

    private static ulong SplitMix64(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
