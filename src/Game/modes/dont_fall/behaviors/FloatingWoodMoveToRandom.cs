using System.Numerics;
using Tundrels.Engine;
using Tundrels.Levels.DontFalls;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// Steps to a deck point of the player's platform or of one touching it: any of them, or with
/// <see cref="smartRandom"/> the one least far along its lane, which has the longest to live.
/// </summary>
public sealed class FloatingWoodMoveToRandom : FloatingWoodMoveTo
{
    /// <summary>Picks the platform least far along its lane instead of any.</summary>
    public bool smartRandom;

    /// <summary>Only a step onto another platform will do; staying put means there is nowhere to go.</summary>
    public bool onlyOnOtherWoodLog;

    private readonly List<Platform> candidates = new(16);
    private Transform? target;
    private Platform? targetPlatform;
    private int targetLife;

    protected override void OnStart()
    {
        base.OnStart();
        targetPlatform = null;
        target = ChooseSpawnPoint();
    }

    // A platform that died has nothing left to step onto.
    protected override Vector3? TargetPosition() =>
        targetPlatform is { Dead: false } platform && platform.Life == targetLife ? target?.Position : null;

    private Transform? ChooseSpawnPoint()
    {
        var own = player.Required.PlayerControllerHas<PlayerControllerDontFall>()?.OnWoodLog;
        if (own is null)
        {
            return null;
        }

        candidates.Clear();
        candidates.Add(own);
        var nearbyPlatforms = own.NearbyPlatforms;
        for (var i = 0; i < nearbyPlatforms.Count; i++)
        {
            var nearby = nearbyPlatforms[i];
            if (!nearby.Dead)
            {
                candidates.Add(nearby);
            }
        }

        var random = Tree.World.Random;
        var chosen = smartRandom ? LeastAdvanced() : candidates[random.Range(0, candidates.Count)];
        candidates.Clear();
        if (onlyOnOtherWoodLog && chosen == own)
        {
            return null;
        }

        targetPlatform = chosen;
        targetLife = chosen.Life;
        var points = chosen.SpawnPoints;
        return points[random.Range(0, points.Count)];
    }

    private Platform LeastAdvanced()
    {
        var best = candidates[0];
        for (var i = 1; i < candidates.Count; i++)
        {
            if (candidates[i].ProgressionOnLine < best.ProgressionOnLine)
            {
                best = candidates[i];
            }
        }

        return best;
    }
}
