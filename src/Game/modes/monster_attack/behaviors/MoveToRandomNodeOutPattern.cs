using System.Numerics;
using Tundrels.Levels.MonsterAttacks;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// A walk away from the nearest attack under way, roughly by its best way out; with none near, a walk to
/// a random spot of the arena.
/// </summary>
public sealed class MoveToRandomNodeOutPattern : MoveToTravelled
{
    public float randomizeAngle = 90f;
    public float analysePatternAtDistance = 10f;

    private Vector3 target;

    protected override void ChooseTarget()
    {
        var position = Controller.Transform.Position;
        if (Nearest(position) is { } zone)
        {
            var random = Tree.World.Random;
            var escape = Escapes.Turned(Escapes.Best(zone, position), random.Range(-randomizeAngle, randomizeAngle));
            target = Snapped(position + (escape * Distance));
            return;
        }

        target = RandomWalkablePoint();
    }

    protected override Vector3 TargetPosition() => target;

    // The active zone whose middle is nearest, counting only those within reach.
    private Pattern? Nearest(Vector3 position)
    {
        Pattern? nearest = null;
        var best = analysePatternAtDistance * analysePatternAtDistance;
        if (Escapes.MonsterIn(Tree.World) is not { } monster)
        {
            return null;
        }

        // By index: walking the read-only view boxed an enumerator at every choice.
        var zones = monster.ActivePatterns;
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            var distance = Vector3.DistanceSquared(zone.Center, position);
            if (distance <= best)
            {
                (nearest, best) = (zone, distance);
            }
        }

        return nearest;
    }
}
