using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine.Physics;
using Tundrels.Levels.DontFalls;

namespace Tundrels.Players.PlayerControllers;

/// <summary>
/// Walking on platforms that move: the player is carried by the platform under it, steps over onto any
/// platform its next position touches, and otherwise slides along the edge instead of walking off.
/// </summary>
public class PlayerControllerDontFall : PlayerControllerMotion
{
    public CharacterBody? characterController;

    private readonly List<Collider> probed = new(8);
    private Platform? onWoodLog;
    private int layerMaskTriggerEnvironment = Physics.AllLayers;

    /// <summary>The platform the player stands on; none before spawning.</summary>
    public Platform? OnWoodLog => onWoodLog;

    public override void Set(Player owner)
    {
        base.Set(owner);
        if (characterController is null)
        {
            throw new InvalidOperationException($"{Name} has no character body to walk with.");
        }

        layerMaskTriggerEnvironment = 1 << Game.Instance!.Setting.layerTriggerEnvironment;
    }

    /// <summary>Moves the player's membership from the old platform's riders to the new one's.</summary>
    public void SetOnWoodLog(Platform? platform)
    {
        if (platform == onWoodLog)
        {
            return;
        }

        var player = Player ?? throw new InvalidOperationException($"{Name} is put on a platform before its player is set.");
        onWoodLog?.RemovePlayerOn(player);
        onWoodLog = platform;
        platform?.AddPlayerOn(player);
    }

    public override void Kill(float duration)
    {
        base.Kill(duration);
        characterController!.Enabled = false;
    }

    public override void InLifeFixedUpdate()
    {
        var deltaTime = SmartTime.DeltaFixed;
        var velocity = SmoothVelocity(deltaTime);
        var position = Transform.Position;

        // Walk across, and settle onto the deck height.
        var walk = new Vector3(velocity.X * deltaTime, -position.Y, velocity.Z * deltaTime);
        var carry = onWoodLog is { } platform ? platform.FrameMovement with { Y = 0f } : Vector3.Zero;
        walk = KeepOnPlatforms(position, walk, carry);
        characterController!.Move(walk + carry);
        ReportStep(walk, deltaTime);
        TurnToward(MoveDirectionTarget, deltaTime);
    }

    /// <summary>The walk allowed from <paramref name="position"/>: onto a touching platform, or along the current one's edge.</summary>
    private Vector3 KeepOnPlatforms(Vector3 position, Vector3 walk, Vector3 carry)
    {
        var next = position + walk + carry;
        Physics.OverlapSphere(next, characterController!.Radius * 0.5f, probed, layerMaskTriggerEnvironment, QueryTriggers.Only);
        Platform? touched = null;
        foreach (var collider in probed)
        {
            touched = collider.GetComponentInParent<Platform>();
            if (touched is not null && touched == onWoodLog)
            {
                probed.Clear();
                return walk;
            }
        }

        probed.Clear();
        if (touched is not null)
        {
            SetOnWoodLog(touched);
            return walk;
        }

        if (onWoodLog?.GroundCollider is { } ground)
        {
            return (ground.ClosestPoint(next) - position - carry) with { Y = 0f };
        }

        return Vector3.Zero;
    }
}
