using System.Numerics;
using Tundrels.Engine.Rendering;

namespace MiraboltTools.Menus.Navigation;

/// <summary>Where an arrow key or Tab takes the focus among buttons on screen (rects in pixels, y up).</summary>
public static class FocusSearch
{
    /// <summary>Sideways distance counts this much more than distance along the arrow.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>
    /// The nearest rect whose centre lies ahead of <paramref name="from"/> in <paramref name="direction"/>
    /// (a unit axis): within 60° either side of it, ranked by distance ahead plus twice the distance
    /// sideways; -1 when nothing is that way.
    /// </summary>
    public static int Toward(IReadOnlyList<Rect> rects, int from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(rects);
        var origin = rects[from].Center;
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < rects.Count; i++)
        {
            if (i == from)
            {
                continue;
            }

            var offset = rects[i].Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            var sideways = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));

            // tan 60° ≈ 1.73: further round than that is another arrow's business.
            if (ahead <= 0f || sideways > ahead * 1.73f)
            {
                continue;
            }

            var score = ahead + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    /// <summary>
    /// Indices in reading order: rows from the top down (rects whose centres are within half the
    /// smaller height of each other share a row), each row left to right.
    /// </summary>
    public static List<int> ReadingOrder(IReadOnlyList<Rect> rects)
    {
        ArgumentNullException.ThrowIfNull(rects);
        var order = Enumerable.Range(0, rects.Count).ToList();
        order.Sort((a, b) =>
        {
            var ra = rects[a];
            var rb = rects[b];
            var rowTolerance = 0.5f * MathF.Min(ra.Height, rb.Height);
            var dy = rb.Center.Y - ra.Center.Y;
            if (MathF.Abs(dy) > rowTolerance)
            {
                return dy > 0f ? 1 : -1;
            }

            return ra.Center.X.CompareTo(rb.Center.X);
        });
        return order;
    }
}
