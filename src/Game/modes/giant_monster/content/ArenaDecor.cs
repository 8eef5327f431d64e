using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>Placing scenery about a round arena centred on the origin.</summary>
internal static class ArenaDecor
{
    /// <summary>A point on the ground <paramref name="radius"/> from the middle, <paramref name="degrees"/> round from +z.</summary>
    public static Vector3 OnCircle(float radius, float degrees) =>
        Vector3.Transform(new Vector3(0f, 0f, radius), Rotations.Euler(0f, degrees, 0f));

    /// <summary>A random point on the ground between two distances from the middle.</summary>
    public static Vector3 InRing(RandomSource random, float inner, float outer) => OnCircle(random.Range(inner, outer), random.Range(0f, 360f));
}
