namespace Tundrels.Engine.Mathematics;

/// <summary>
/// Smooth pseudo-random values over the plane: a gradient on every integer lattice point, blended
/// between the four around a point with a quintic fade. The same input gives the same value on every
/// run and platform, so a seeded game replays its camera shakes.
/// </summary>
public static class GradientNoise
{
    private const int TableSize = 256;

    // Fixed, not drawn from the world: the field must not change with the game's seed.
    private const int TableSeed = 7919;

    // Eight unit gradients: the axes and the diagonals.
    private const float Diagonal = 0.70710677f;
    private static readonly float[] GradientX = [1f, -1f, 0f, 0f, Diagonal, -Diagonal, Diagonal, -Diagonal];
    private static readonly float[] GradientY = [0f, 0f, 1f, -1f, Diagonal, Diagonal, -Diagonal, -Diagonal];

    // With unit gradients the raw value stays within ±√½; this stretches it to about ±1.
    private const float RawToUnit = 1.4142135f;

    private static readonly byte[] Permutation = CreatePermutation();

    /// <summary>
    /// Noise in [0, 1], 0.5 on every integer lattice point; neighbouring inputs give neighbouring
    /// values, and the field repeats every 256 units along each axis.
    /// </summary>
    public static float Perlin(float x, float y)
    {
        var floorX = MathF.Floor(x);
        var floorY = MathF.Floor(y);
        var cellX = (int)floorX & (TableSize - 1);
        var cellY = (int)floorY & (TableSize - 1);
        var fx = x - floorX;
        var fy = y - floorY;

        var n00 = Corner(cellX, cellY, fx, fy);
        var n10 = Corner(cellX + 1, cellY, fx - 1f, fy);
        var n01 = Corner(cellX, cellY + 1, fx, fy - 1f);
        var n11 = Corner(cellX + 1, cellY + 1, fx - 1f, fy - 1f);

        var u = Fade(fx);
        var v = Fade(fy);
        var raw = MathX.LerpUnclamped(MathX.LerpUnclamped(n00, n10, u), MathX.LerpUnclamped(n01, n11, u), v);
        return MathX.Clamp01((raw * RawToUnit + 1f) * 0.5f);
    }

    private static float Corner(int cellX, int cellY, float dx, float dy)
    {
        var hash = Permutation[(Permutation[cellX & (TableSize - 1)] + cellY) & (TableSize - 1)] & 7;
        return GradientX[hash] * dx + GradientY[hash] * dy;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static byte[] CreatePermutation()
    {
        var values = new byte[TableSize];
        for (var i = 0; i < TableSize; i++)
        {
            values[i] = (byte)i;
        }

        new RandomSource(TableSeed).Shuffle(values);
        return values;
    }
}
