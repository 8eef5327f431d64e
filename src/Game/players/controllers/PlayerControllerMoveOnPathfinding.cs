using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Physics;
using Tundrels.Levels;
using Tundrels.Match;

namespace Tundrels.Players.PlayerControllers;

/// <summary>
/// Walking on open ground that has a navigation grid: the human steps where the stick points, an
/// opponent steps where its avoidance agent lets it, and either step is snapped onto the walkable grid,
/// so nobody walks into an obstacle or off the field.
/// </summary>
public class PlayerControllerMoveOnPathfinding : PlayerControllerMotion
{
    public CharacterBody? characterController;
    public Seeker? seeker;
    public AvoidanceController? rvoController;

    /// <summary>The path requester the AI tasks plan with.</summary>
    public Seeker? Seeker => seeker;

    /// <summary>The grid the player walks on: its seeker's, given the level's when the player is set.</summary>
    public GridGraph? Graph => seeker?.Graph;

    public override void Set(Player owner)
    {
        base.Set(owner);
        if (characterController is null || seeker is null || rvoController is null)
        {
            throw new InvalidOperationException($"{Name} needs a character body, a seeker and an avoidance agent to walk with.");
        }

        seeker.Graph ??= MatchContext.Of(World).LevelAs<LevelSceneDefaultGridGraph>()?.GridGraph;
        rvoController.MaxSpeed = velocityMax;
    }

    public override void Kill(float duration)
    {
        base.Kill(duration);
        characterController!.Enabled = false;
        rvoController!.Enabled = false;
    }

    public override void InLifeFixedUpdate()
    {
        var deltaTime = SmartTime.DeltaFixed;
        var displacement = SmoothVelocity(deltaTime);
        var step = Player?.Profile.Type switch
        {
            Profile.Types.Human => displacement * deltaTime,
            Profile.Types.AI => AvoidedStep(displacement),
            _ => Vector3.Zero,
        };

        var position = Transform.Position;
        var target = position + step;
        if (Graph is { IsScanned: true } graph)
        {
            target = graph.NearestPoint(target, Game.Instance!.Setting.LockOnPathNNConstraint);
        }

        // Across onto the snapped point, and down toward the ground.
        var move = new Vector3(target.X - position.X, -position.Y, target.Z - position.Z);
        characterController!.Move(move);
        ReportStep(move with { Y = 0f }, deltaTime);
        TurnToward(MoveDirectionTarget, deltaTime);
    }

    // The agent is told where the player wants to go; its answer is the step it chose last.
    private Vector3 AvoidedStep(Vector3 displacement)
    {
        rvoController!.PreferredVelocity = displacement;
        return rvoController.Movement;
    }
}
