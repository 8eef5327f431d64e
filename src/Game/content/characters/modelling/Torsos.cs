using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;

namespace Tundrels.Content.Characters;

/// <summary>
/// Chest shapes on the spine: a rounded, slightly pear-shaped block from the hips to the neck, and
/// layers that follow it (bands, panels, open jackets) by sampling the same outline.
/// </summary>
internal static class Torsos
{
    public const float Bottom = 0.5f;
    public const float Top = 1.22f;
    public const float Roundness = 0.75f;

    public static readonly Vector2 Depth = new(1f, 0.74f);

    // Half-width by height: full round the belly, narrowing into the shoulders and neck.
    private static readonly Vector2[] Outline = [new(0.23f, 0.5f), new(0.28f, 0.58f), new(0.285f, 0.8f), new(0.275f, 1.0f), new(0.25f, 1.13f), new(0.18f, 1.22f)];

    /// <summary>The torso's half-width at height <paramref name="y"/>.</summary>
    public static float Radius(float y)
    {
        for (var k = 1; k < Outline.Length; k++)
        {
            if (y <= Outline[k].Y)
            {
                var t = Math.Clamp((y - Outline[k - 1].Y) / (Outline[k].Y - Outline[k - 1].Y), 0f, 1f);
                return Outline[k - 1].X + ((Outline[k].X - Outline[k - 1].X) * t);
            }
        }

        return Outline[^1].X;
    }

    /// <summary>The torso, grown by <paramref name="puff"/> metres all round for layers worn over it.</summary>
    public static void Torso(PartBuilder part, string slot, float puff = 0f, float bottom = Bottom, float top = Top)
    {
        var profile = new List<Vector2> { new(0f, bottom) };
        profile.AddRange(Samples(bottom, top, puff));
        profile.Add(new Vector2(0f, top + 0.01f));
        part.Add(Spine, slot, Surfaces.Lathe([.. profile], columns: 12, stretch: Depth, roundness: Roundness));
    }

    /// <summary>
    /// A layer on the torso between two heights standing <paramref name="puff"/> proud of it, round the
    /// whole torso or only from <paramref name="fromAround"/> to <paramref name="toAround"/> degrees
    /// (0 = front, 90 = the character's right). Its top and bottom edges turn in, so it looks thick.
    /// </summary>
    public static void Panel(PartBuilder part, string slot, float bottom, float top, float puff = 0.015f, float fromAround = 0f, float toAround = 360f)
    {
        var profile = new List<Vector2> { new(Radius(bottom) - 0.01f, bottom) };
        profile.AddRange(Samples(bottom, top, puff));
        profile.Add(new Vector2(Radius(top) - 0.01f, top));
        var span = toAround - fromAround;
        var columns = span >= 360f ? 12 : Math.Max(2, (int)MathF.Round(24f * span / 360f));
        part.Add(Spine, slot, Surfaces.Lathe([.. profile], columns, Depth, Roundness, fromAround, toAround));
    }

    /// <summary>
    /// A layer open down the front, like a coat: at each height it leaves a gap of
    /// <paramref name="gap"/>(y) degrees either side of the front, so a gap that widens upwards makes a V-neck.
    /// </summary>
    public static void Coat(PartBuilder part, string slot, float bottom, float top, float puff, Func<float, float> gap)
    {
        var rows = new List<Vector2> { new(Radius(bottom) - 0.01f, bottom) };
        rows.AddRange(Samples(bottom, top, puff));
        rows.Add(new Vector2(Radius(top) - 0.01f, top));
        const int columns = 12;
        var mesh = Surfaces.Grid(
            columns + 1,
            rows.Count,
            (i, j) =>
            {
                var y = rows[i].Y;
                var from = gap(y);
                var around = from + ((360f - (2f * from)) * j / columns);
                return Surface(y, around, rows[i].X - Radius(y));
            },
            closed: false);
        part.Add(Spine, slot, mesh);
    }

    /// <summary>A ring round the neck.</summary>
    public static void Collar(PartBuilder part, string slot, float size = 1f, float height = 0.06f)
    {
        part.Add(Spine, slot, Shapes.Tube, Shapes.Place(new Vector3(0f, Top - 0.01f, 0f), new Vector3(0.38f * size, height, 0.3f * size)));
    }

    /// <summary>A point on the torso's surface at a height and an angle round it, <paramref name="lift"/> out from it.</summary>
    public static Vector3 Surface(float y, float around, float lift = 0f)
    {
        var (sin, cos) = MathF.SinCos(around * MathF.PI / 180f);
        var r = Radius(y) + lift;
        return new Vector3(r * Depth.X * Surfaces.SignedPower(sin, Roundness), y, r * Depth.Y * Surfaces.SignedPower(cos, Roundness));
    }

    private static IEnumerable<Vector2> Samples(float bottom, float top, float puff)
    {
        // About one row per 11 cm follows the outline; a thin band needs no more than its two edges.
        var rows = Math.Clamp((int)MathF.Ceiling((top - bottom) / 0.11f), 1, 6);
        for (var i = 0; i <= rows; i++)
        {
            var y = bottom + ((top - bottom) * i / rows);
            yield return new Vector2(Radius(y) + puff, y);
        }
    }
}
