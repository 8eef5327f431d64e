using System.Numerics;
using Fraymark.Players;
using SmartCameraShakes;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Games;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Match;

namespace Tundrels.Players.PlayerControllers;

/// <summary>
/// Running on the spot ahead of the horde: the runner only steers sideways, kept inside the play zone, and
/// drifts back to its starting line. An obstacle it touches knocks it back and bursts; a runner knocked back
/// past the zone's rear edge is caught.
/// </summary>
public sealed class PlayerControllerRunner : PlayerControllerMotion
{
    public float collisionRadius = 0.25f;
    public float collisionAnimationDuration = 0.5f;
    public float collisionAnimationToggleOffPercent = 0.8f;
    public float colliderBackway = 10f;
    public float durationToComeback = 1f;

    /// <summary>Mirrors the human's sideways input.</summary>
    public bool invertInputHuman;

    /// <summary>One of these is played when the human is knocked back.</summary>
    public List<Shake> collisionShakes = [];

    private readonly List<Collider> probed = [];

    // Made with the runner, not at every knock.
    private readonly Action endCollision;
    private readonly Action endCollisionPose;
    private int layerMaskTriggerEnvironment = ~0;
    private bool inCollision;
    private int onLineIndex;
    private float defaultPositionZ;
    private float currentPositionZVelocity;
    private LevelRunAwayHorde? level;

    public PlayerControllerRunner()
    {
        endCollision = () => inCollision = false;
        endCollisionPose = () => Player?.PlayerVisual?.ActionToggle(false);
    }

    public int OnLineIndex => onLineIndex;

    public bool InCollision => inCollision;

    public float DefaultPositionZ => defaultPositionZ;

    public override void OnPlayStart()
    {
        base.OnPlayStart();
        layerMaskTriggerEnvironment = 1 << Game.Instance!.Setting.layerTriggerEnvironment;
        defaultPositionZ = Transform.Position.Z;
        level = MatchContext.Of(World).LevelAs<LevelRunAwayHorde>();
    }

    public override void InLifeFixedUpdate()
    {
        var deltaTime = SmartTime.DeltaFixed;
        if (Player?.Profile.Type == Profile.Types.Human && !AutoPilot && TundrelGameModule.Instance?.VirtualJoystick is { InputIsMinValid: true } joystick)
        {
            // Straight in the world's axes, whatever the camera does.
            var input = joystick.InputNormalized;
            SetAIMoveDirectionTarget(new Vector3(invertInputHuman ? -input.X : input.X, 0f, input.Y));
            SetAIMoveVelocityTarget(1f);
        }

        if (!inCollision)
        {
            Run(deltaTime);
        }

        if (level is not null)
        {
            onLineIndex = level.OnLine(Transform.Position.X);
        }
    }

    /// <summary>The knock-back: pushed back along −z over the animation's time, in the hit pose for most of it.</summary>
    public void Collide()
    {
        inCollision = true;
        currentPositionZVelocity = 0f;
        Player?.PlayerVisual?.ActionToggle(true);
        var to = Transform.Position.Z - colliderBackway;
        Transform.TweenPositionZ(to, collisionAnimationDuration)
            .SetTarget(this)
            .OnComplete(endCollision);
        World.Tweens.DelayedCall(collisionAnimationDuration * collisionAnimationToggleOffPercent, endCollisionPose, unscaled: true).SetTarget(this);
        if (Player?.Profile.Type == Profile.Types.Human && collisionShakes.Count > 0)
        {
            SmartCameraShake.Play(collisionShakes[World.Random.Range(0, collisionShakes.Count)]);
        }
    }

    private void Run(float deltaTime)
    {
        var displacement = SmoothVelocity(deltaTime);
        var position = Transform.Position;
        position.X += displacement.X * deltaTime;
        position.Y += displacement.Y * deltaTime;
        if (level is not null)
        {
            position.X = Math.Clamp(position.X, level.PlayZoneMinCorner.X, level.PlayZoneMaxCorner.X);
        }

        position.Z = MathX.SmoothDamp(position.Z, defaultPositionZ, ref currentPositionZVelocity, durationToComeback, deltaTime);
        Transform.Position = position;
        var facing = (velocityMax > 0f ? displacement / velocityMax : Vector3.Zero) with { Z = 0f };
        TurnToward(facing + Vector3.UnitZ, deltaTime);
        Probe(position);
    }

    // Every obstacle touched at once bursts; the runner is knocked back only once for them all.
    private void Probe(Vector3 position)
    {
        if (Physics.OverlapSphere(position, collisionRadius, probed, layerMaskTriggerEnvironment, QueryTriggers.Include) == 0)
        {
            return;
        }

        Collide();
        foreach (var collider in probed)
        {
            collider.GetComponentInParent<EnvironmentCollider>()?.Explode(0.5f);
        }
    }
}
