using System.Numerics;
using SmartKiln;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.SharedVariables;
using Action = Tundrels.Engine.Behaviours.Action;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// Walks the player to <see cref="TargetPosition"/>, missing it by a small random offset so opponents
/// heading for one point do not stack up, and gives up when its time budget runs out: platforms move,
/// so a target out of reach must not hold the opponent for long. Without a target it just spends the
/// budget, standing, then fails.
/// </summary>
public abstract class FloatingWoodMoveTo : Action
{
    public SharedPlayer player = SharedPlayer.BoundToTree();
    public SharedFloat randomMoveFrequency = 1f;

    /// <summary>Sway of the walk, degrees either side.</summary>
    public SharedFloat randomMoveFactor = 0f;
    public bool randomMoveArrivalEnabled = true;

    /// <summary>Radius of the random miss around the target.</summary>
    public float randomMoveArrivalValue = 0.5f;
    public float arriveError = 0.1f;
    public SharedFloat maxMinStateDuration = 1f;
    public SharedFloat maxMaxStateDuration = 1.5f;

    private float randomMoveValue;
    private float sqrArriveError;
    private float stateDuration;
    private Vector3 arrivalOffset;

    /// <summary>Where to go, read every tick since platforms carry their points along; none when there is nowhere to go.</summary>
    protected abstract Vector3? TargetPosition();

    protected override void OnStart()
    {
        var random = Tree.World.Random;
        randomMoveValue = SteeringWobble.DrawPhase(random);
        sqrArriveError = arriveError * arriveError;
        stateDuration = random.Range(maxMinStateDuration.Value, maxMaxStateDuration.Value);
        var miss = randomMoveArrivalEnabled ? random.InsideUnitCircle() * randomMoveArrivalValue : Vector2.Zero;
        arrivalOffset = new Vector3(miss.X, 0f, miss.Y);
    }

    protected override TaskStatus OnUpdate()
    {
        stateDuration -= SmartTime.Delta;
        if (stateDuration < 0f)
        {
            return TaskStatus.Failure;
        }

        // Nowhere to go, or the platform went: stand and let the budget run out.
        if (TargetPosition() is not { } target)
        {
            Stop();
            return TaskStatus.Running;
        }

        var owner = player.Required;
        var toTarget = (target + arrivalOffset - owner.Transform.Position) with { Y = 0f };
        if (toTarget.LengthSquared() < sqrArriveError)
        {
            return TaskStatus.Success;
        }

        var controller = owner.PlayerController!;
        controller.SetAIMoveVelocityTarget(1f);
        controller.SetAIMoveDirectionTarget(SteeringWobble.Apply(toTarget, randomMoveValue, randomMoveFrequency.Value, randomMoveFactor.Value));
        return TaskStatus.Running;
    }

    protected override void OnEnd() => Stop();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Stop();
        }
    }

    private void Stop() => player.Value?.PlayerController?.SetAIMoveVelocityTarget(0f);
}
