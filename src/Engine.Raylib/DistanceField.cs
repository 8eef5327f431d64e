using System.Runtime.CompilerServices;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Turns a glyph rasterised large into a small signed distance field: each texel holds how far
/// its centre is from the letter's edge, so one texture draws crisp text and outlines at any size.
/// Distances come from an exact Euclidean distance transform of the large bitmap (separable, in
/// linear time), averaged down over each block of <c>factor × factor</c> pixels.
/// </summary>
internal sealed class DistanceField
{
    private const float Far = 1e10f;

    private float[] outside = [];
    private float[] inside = [];
    private float[] line = [];
    private float[] result = [];
    private float[] boundaries = [];
    private int[] parabolas = [];

    /// <summary>
    /// Writes <paramref name="cellWidth"/> × <paramref name="cellHeight"/> bytes into
    /// <paramref name="cell"/> (rows top first): 128 on the edge, more inside, 0 and 255 at
    /// <paramref name="spread"/> cell texels out and in. The bitmap (rows top first, 8-bit coverage)
    /// lands <paramref name="padding"/> large pixels in from the cell's top-left.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build(ReadOnlySpan<byte> bitmap, int width, int height, int factor, int padding, Span<byte> cell, int cellWidth, int cellHeight, float spread)
    {
        int w = cellWidth * factor, h = cellHeight * factor;
        var count = w * h;
        if (outside.Length < count)
        {
            outside = new float[count];
            inside = new float[count];
        }

        Array.Fill(outside, Far, 0, count);
        Array.Fill(inside, 0f, 0, count);
        for (var y = 0; y < height; y++)
        {
            var row = ((y + padding) * w) + padding;
            for (var x = 0; x < width; x++)
            {
                if (bitmap[(y * width) + x] >= 128)
                {
                    outside[row + x] = 0f;
                    inside[row + x] = Far;
                }
            }
        }

        // Columns beside the bitmap hold no letter: all far from it, all outside it.
        Transform(outside, w, h, padding, padding + width);
        Transform(inside, w, h, padding, padding + width);

        // Pixel centres next to the edge are half a pixel from it.
        var scale = 1f / (factor * factor * factor);
        for (var cy = 0; cy < cellHeight; cy++)
        {
            for (var cx = 0; cx < cellWidth; cx++)
            {
                var sum = 0f;
                for (var y = cy * factor; y < (cy + 1) * factor; y++)
                {
                    for (var x = cx * factor; x < (cx + 1) * factor; x++)
                    {
                        var i = (y * w) + x;
                        sum += outside[i] > 0f ? MathF.Sqrt(outside[i]) - 0.5f : 0.5f - MathF.Sqrt(inside[i]);
                    }
                }

                var distance = sum * scale;
                cell[(cy * cellWidth) + cx] = (byte)Math.Clamp(MathF.Round((0.5f - (distance / (2f * spread))) * 255f), 0f, 255f);
            }
        }
    }

    /// <summary>Squared distances to the nearest zero, in place: the columns from <paramref name="firstColumn"/> up to <paramref name="endColumn"/>, then every row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Transform(float[] grid, int width, int height, int firstColumn, int endColumn)
    {
        var longest = Math.Max(width, height);
        if (line.Length < longest)
        {
            line = new float[longest];
            result = new float[longest];
            parabolas = new int[longest];
            boundaries = new float[longest + 1];
        }

        for (var x = firstColumn; x < endColumn; x++)
        {
            for (var y = 0; y < height; y++)
            {
                line[y] = grid[(y * width) + x];
            }

            Transform1D(line.AsSpan(0, height), result, parabolas, boundaries);
            for (var y = 0; y < height; y++)
            {
                grid[(y * width) + x] = result[y];
            }
        }

        for (var y = 0; y < height; y++)
        {
            var row = grid.AsSpan(y * width, width);
            row.CopyTo(line);
            Transform1D(line.AsSpan(0, width), row, parabolas, boundaries);
        }
    }

    /// <summary>The lower envelope of the parabolas rooted at each sample (Felzenszwalb and Huttenlocher).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Transform1D(ReadOnlySpan<float> f, Span<float> result, Span<int> parabolas, Span<float> boundaries)
    {
        var k = 0;
        parabolas[0] = 0;
        boundaries[0] = float.NegativeInfinity;
        boundaries[1] = float.PositiveInfinity;
        for (var q = 1; q < f.Length; q++)
        {
            var lifted = f[q] + (q * q);
            float s;
            while (true)
            {
                var v = parabolas[k];
                s = (lifted - (f[v] + (v * v))) / (2f * (q - v));
                if (s > boundaries[k])
                {
                    break;
                }

                k--;
            }

            k++;
            parabolas[k] = q;
            boundaries[k] = s;
            boundaries[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < f.Length; q++)
        {
            while (boundaries[k + 1] < q)
            {
                k++;
            }

            var v = parabolas[k];
            result[q] = ((q - v) * (q - v)) + f[v];
        }
    }
}
