using System.Numerics;
using Tundrels.Engine;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Match;

namespace Tundrels.Players.Behaviors;

/// <summary>The ways out of an attack zone that the opponents' tasks choose between.</summary>
internal static class Escapes
{
    /// <summary>The monster of the match a task's world is playing, or null outside a monster-attack match.</summary>
    public static Monster? MonsterIn(World world) => MatchContext.Of(world).LevelAs<LevelMonsterAttack>()?.Monster;

    /// <summary>
    /// Of <paramref name="zone"/>'s escape directions, the one that best leads from its centre toward
    /// <paramref name="from"/>; a direction must do better than straight back to count, else zero.
    /// </summary>
    public static Vector3 Best(Pattern zone, Vector3 from)
    {
        var away = from - zone.Center;
        var best = Vector3.Zero;
        var bestDot = -1f;
        var directions = zone.EscapeDirections();
        for (var i = 0; i < directions.Count; i++)
        {
            var direction = directions[i];
            var dot = Vector3.Dot(direction, away);
            if (dot > bestDot)
            {
                (best, bestDot) = (direction, dot);
            }
        }

        return best;
    }

    /// <summary><paramref name="direction"/> turned about the vertical by <paramref name="degrees"/>.</summary>
    public static Vector3 Turned(Vector3 direction, float degrees) =>
        Vector3.Transform(direction, Engine.Mathematics.Rotations.AngleAxis(degrees, Vector3.UnitY));
}
