using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Splines;

namespace Tundrels.Content.Kit;

/// <summary>A straight lane along z at <see cref="X"/>, travelled from <see cref="StartZ"/> to <see cref="EndZ"/>.</summary>
public readonly record struct Lane(float X, float StartZ, float EndZ);

/// <summary>Lane layouts for levels whose hazards travel in lanes.</summary>
public static class Lanes
{
    /// <summary>
    /// <paramref name="count"/> lanes <paramref name="spacing"/> apart, centred on x = 0, running from
    /// z = <paramref name="end"/> to −<paramref name="end"/> and each the other way from its neighbours.
    /// </summary>
    public static IEnumerable<Lane> Alternating(int count, float spacing, float end) =>
        Parallel(count, spacing, end, -end).Select((lane, i) => i % 2 == 0 ? lane : lane with { StartZ = -end, EndZ = end });

    /// <summary><paramref name="count"/> lanes <paramref name="spacing"/> apart, centred on x = 0, all running from z = <paramref name="startZ"/> to <paramref name="endZ"/>.</summary>
    public static IEnumerable<Lane> Parallel(int count, float spacing, float startZ, float endZ) => Enumerable.Range(0, count)
        .Select(i => new Lane((i - ((count - 1) / 2f)) * spacing, startZ, endZ));

    /// <summary>An object (under <paramref name="parent"/>, when given) at the lane's x, carrying the lane's path from its start to its end.</summary>
    public static SplineComponent Path(Lane lane, Transform? parent = null)
    {
        var obj = new SceneObject($"Lane {lane.X:+0.0;-0.0}", parent);
        obj.Transform.Position = new Vector3(lane.X, 0f, 0f);
        var path = obj.AddComponent<SplineComponent>();
        path.Spline.SetPoints([new Vector3(0f, 0f, lane.StartZ), new Vector3(0f, 0f, lane.EndZ)]);
        return path;
    }
}
