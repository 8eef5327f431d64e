using System.Numerics;
using Tundrels.Engine.Splines;

namespace Tundrels.Engine.Tests.Splines;

/// <summary>Paths shaped like the game's: a river-bend lane, an island walk, and circles.</summary>
internal static class Paths
{
    public static readonly Vector3[] LanePoints =
    [
        new(0f, 0f, 0f), new(2f, 0f, 3f), new(0f, 0f, 6f), new(3f, 1f, 9f), new(5f, 0f, 10f),
    ];

    // Uneven spacing and one tight turn, where evenly spaced knots would overshoot.
    public static readonly Vector3[] IslandPoints =
    [
        new(0f, 0f, 0f), new(6f, 0f, 1f), new(7f, 0.5f, 1.5f), new(8f, 0f, 6f), new(3f, 0f, 9f), new(-2f, 0f, 5f),
    ];

    public static Spline Lane() => new(LanePoints);

    public static Spline Island() => new(IslandPoints, closed: true);

    public static Spline Named(string name) => name switch
    {
        "lane" => Lane(),
        "island" => Island(),
        "circle" => new Spline(Circle(12, 5f), closed: true),
        _ => throw new ArgumentException($"Unknown path '{name}'.", nameof(name)),
    };

    /// <summary>Points on a circle in the ground plane about the origin, clockwise seen from above.</summary>
    public static Vector3[] Circle(int count, float radius)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * i / count;
            points[i] = new Vector3(radius * MathF.Sin(angle), 0f, radius * MathF.Cos(angle));
        }

        return points;
    }

    public static int SegmentCount(Spline spline) => spline.Closed ? spline.PointCount : spline.PointCount - 1;
}
