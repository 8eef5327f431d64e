using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine.Mathematics;
using Utils;

namespace Tundrels.Players.PlayerControllers;

/// <summary>
/// The speed and facing every mode controller shares: speed eases toward the target, and the body turns
/// toward its heading quickly for small corrections and over the full smoothing time for a half turn.
/// </summary>
public abstract class PlayerControllerMotion : PlayerController
{
    // Slower than this a step counts as standing still.
    private const float StillSpeed = 0.0001f;

    public float velocityMax = 4f;
    public float velocitySmoothTime = 0.1f;

    /// <summary>Seconds a half turn takes; smaller turns take a share of it.</summary>
    public float lookAtSmoothTime = 0.1f;

    private float velocity;
    private float velocityVelocity;
    private float lookAtVelocity;
    private Vector3 lookAtTarget = Vector3.UnitZ;

    public float Velocity => velocity;

    public Vector3 LookAtTarget => lookAtTarget;

    /// <summary>The tree stays off until play starts, which switches it on for opponents only.</summary>
    public override void Set(Player owner)
    {
        base.Set(owner);
        if (behaviorTree is not null)
        {
            behaviorTree.Enabled = false;
        }
    }

    /// <summary>Eases the speed toward the target over one step and returns the velocity it gives (also kept as <see cref="PlayerController.Displacement"/>).</summary>
    protected Vector3 SmoothVelocity(float deltaTime)
    {
        velocity = MathX.SmoothDamp(velocity, velocityMax * MoveVelocityTarget, ref velocityVelocity, velocitySmoothTime, deltaTime);
        Displacement = MoveDirectionTarget * velocity;
        return Displacement;
    }

    /// <summary>Turns the body part of the way toward <paramref name="direction"/>, about the vertical only.</summary>
    protected void TurnToward(Vector3 direction, float deltaTime)
    {
        if ((direction with { Y = 0f }).LengthSquared() >= 1e-12f)
        {
            lookAtTarget = SmoothTurn.Toward(Transform, direction, lookAtSmoothTime, ref lookAtVelocity, deltaTime);
        }
    }

    /// <summary>Reports the step's own walking (what carried the body excluded) to listeners and to the look.</summary>
    protected void ReportStep(Vector3 motion, float deltaTime)
    {
        var distance = new Vector2(motion.X, motion.Z).Length();
        var speed = distance / deltaTime;
        if (speed > StillSpeed)
        {
            RaiseOnMove(distance);
        }

        Player?.PlayerVisual?.SetSpeed(speed / velocityMax);
    }
}
