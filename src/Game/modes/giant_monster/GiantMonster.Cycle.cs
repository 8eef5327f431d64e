using System.Numerics;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Match;
using Utils;

namespace Tundrels.Levels.DodgeGiantMonsters;

// The states of the hunt, each run by the state machine through its S_Start / S_Update / S_End handlers.
public sealed partial class GiantMonster
{
    /// <summary>
    /// The next victim: the first choice of a match is always a random living player; after that a draw
    /// over the three weights picks a random one, the human (who leads the list), or the nearest. Null
    /// when nobody is left, as for the frame or two before the match sees its end.
    /// </summary>
    public Player? SearchPlayerToAttack()
    {
        searchCount++;
        var players = MatchContext.Of(World).Level?.InLifePlayers;
        if (players is not { Count: > 0 })
        {
            return null;
        }

        var random = World.Random;
        var draw = random.NextFloat() * (weightAttackRandomPlayer + weightAttackRealPlayer + weightAttackClosestPlayer);
        if (draw <= weightAttackRandomPlayer || searchCount < 2)
        {
            return players[random.Range(0, players.Count)];
        }

        return draw <= weightAttackRandomPlayer + weightAttackRealPlayer ? players[0] : Closest(players);
    }

    private Player Closest(IReadOnlyList<Player> players)
    {
        var position = Transform.Position;
        var closest = players[0];
        var best = float.PositiveInfinity;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            var distance = Vector3.DistanceSquared(player.Transform.Position, position);
            if (distance < best)
            {
                (closest, best) = (player, distance);
            }
        }

        return closest;
    }

    private void Search_Start()
    {
        if (SearchPlayerToAttack() is not { } victim)
        {
            Enter(States.Wait);
            return;
        }

        playerTarget = victim;
        playerTargetPosition = victim.Transform.Position;
        var toVictim = (playerTargetPosition - Transform.Position) with { Y = 0f };
        if (toVictim.LengthSquared() > 1e-8f)
        {
            moveDirectionTarget = Vector3.Normalize(toVictim);
        }

        if (line is not null)
        {
            line.SceneObject.SetActive(true);
            var start = line.Transform.InverseTransformPoint(Transform.Position);
            line.StartPoint = start;
            line.EndPoint = start;
        }

        giantMonsterVisual?.OnSearchStart(searchDuration);
    }

    private void Search_Update()
    {
        if (Progress(searchDuration))
        {
            Enter(States.Run);
            return;
        }

        lookAtTarget = SmoothTurn.Toward(Transform, moveDirectionTarget, lookAtSmoothTime, ref lookAtVelocity, SmartTime.Delta);
        UpdateInAttackZonePlayers();
        GrowLine();
        giantMonsterVisual?.OnSearchUpdate(progressInState);
    }

    // The line grows evenly over the aim, from the monster to a bit beyond where the charge will end.
    private void GrowLine()
    {
        if (line is null)
        {
            return;
        }

        var position = Transform.Position;
        var end = position + (moveDirectionTarget * (ChargeLength * LineOvershoot));
        line.StartPoint = line.Transform.InverseTransformPoint(position);
        line.EndPoint = line.Transform.InverseTransformPoint(Vector3.Lerp(position, end, progressInState));
    }

    /// <summary>Who stands in the sweep of the widened mouth along the charge line, one entry per collider hit.</summary>
    private void UpdateInAttackZonePlayers()
    {
        inAttackZonePlayers.Clear();
        if (eatZoneTransform is null)
        {
            return;
        }

        Physics.SphereCastAll(eatZoneTransform.Position, eatZoneRadius + attackZoneExtraRadius, moveDirectionTarget, attackZoneDistance, zoneHits, layerMaskTriggerPlayer, QueryTriggers.Include);
        foreach (var hit in zoneHits)
        {
            if (hit.Collider.GetComponentInParent<PlayerController>()?.Player is { } player)
            {
                inAttackZonePlayers.Add(player);
            }
        }
    }

    private void Search_End() => giantMonsterVisual?.OnSearchEnd();

    private void Run_Start() => giantMonsterVisual?.OnRunStart(maxRunDuration);

    private void Run_Update()
    {
        if (Progress(maxRunDuration))
        {
            Enter(States.Wait);
            return;
        }

        var deltaTime = SmartTime.Delta;
        var speed = Charge(deltaTime);
        if (EatFirstInMouth() && !eatMultiplePlayer)
        {
            Enter(States.Eat);
            return;
        }

        UpdateInAttackZonePlayers();
        giantMonsterVisual?.OnRunUpdate(progressInState, velocityMax > 0f ? speed / velocityMax : 0f);
    }

    // One step of the charge, kept on the walkable ground: at its border the monster slides along it.
    // Returns the speed over the ground the step made.
    private float Charge(float deltaTime)
    {
        displacement = (moveDirectionTarget * velocityMax) + Gravity;
        var position = Transform.Position;
        var proposed = position + (displacement * deltaTime);
        if (arena is not null)
        {
            proposed = arena.KeepInArena(proposed);
            if (arena.GridGraph is { IsScanned: true } graph)
            {
                proposed = graph.NearestPoint(proposed, Setting.LockOnPathNNConstraint);
            }
        }

        var move = proposed - position;
        if (characterController is not null)
        {
            characterController.Move(move);
        }
        else
        {
            Transform.Position = proposed;
        }

        return deltaTime > 0f ? new Vector2(move.X, move.Z).Length() / deltaTime : 0f;
    }

    // Only the first collider in the mouth counts in a frame.
    private bool EatFirstInMouth()
    {
        if (eatZoneTransform is null
            || Physics.OverlapSphere(eatZoneTransform.Position, eatZoneRadius, mouthHits, layerMaskTriggerPlayer, QueryTriggers.Include) == 0
            || mouthHits[0].GetComponentInParent<PlayerController>() is not { } controller)
        {
            return false;
        }

        playerEated = controller.Player;
        controller.Kill(1f);
        return true;
    }

    private void Run_End()
    {
        line?.SceneObject.SetActive(false);
        playerTarget = null;
        inAttackZonePlayers.Clear();
        giantMonsterVisual?.OnRunEnd();
    }

    private void Eat_Start() => giantMonsterVisual?.OnEatStart(eatDuration, playerEated);

    private void Eat_Update()
    {
        if (Progress(eatDuration))
        {
            Enter(States.Wait);
            return;
        }

        giantMonsterVisual?.OnEatUpdate(progressInState, playerEated);
    }

    private void Eat_End() => giantMonsterVisual?.OnEatEnd(playerEated);

    private void Wait_Update()
    {
        if (Progress(waitDuration))
        {
            Enter(States.Search);
        }
    }
}
