using System.Numerics;
using SmartKiln;
using Tundrels.Engine.Behaviours;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Match;
using Tundrels.Players.Behaviors.SharedVariables;
using Tundrels.Players.PlayerControllers;
using Action = Tundrels.Engine.Behaviours.Action;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// A side-step on the treadmill toward the x of <see cref="XTarget"/>, at most a drawn distance: done once the
/// runner has reached it, failed after <see cref="maxDuration"/> seconds. The larger <see cref="forwardFactor"/>,
/// the gentler the step, since a runner moves only sideways.
/// </summary>
public abstract class MoveInLine : Action
{
    public SharedPlayer player = SharedPlayer.BoundToTree();
    public float minDistance = 1f;
    public float maxDistance = 5f;
    public float maxDuration = 5f;
    public float forwardFactor = 5f;
    public float randomXFactor;
    public SharedFloat randomMoveFrequency = 1f;
    public SharedFloat randomMoveFactor = 0f;

    private bool directionNegatif;
    private float xTarget;
    private Vector3 direction;
    private float elapsed;
    private float randomMoveValue;

    /// <summary>Set by <see cref="XTarget"/> when the step it found leads nowhere useful.</summary>
    protected bool MovementInvalid { get; set; }

    /// <summary>The x the step ends at, once limited.</summary>
    public float Target => xTarget;

    protected PlayerControllerRunner Runner => player.Required.PlayerControllerHas<PlayerControllerRunner>()
        ?? throw new InvalidOperationException($"{GetType().Name} needs a player that runs the treadmill.");

    protected LevelRunAwayHorde Level => MatchContext.Of(Tree.World).LevelAs<LevelRunAwayHorde>()
        ?? throw new InvalidOperationException($"{GetType().Name} runs only in a run-away-horde match.");

    /// <summary>The x to step toward.</summary>
    protected abstract float XTarget();

    protected override void OnStart()
    {
        var random = Tree.World.Random;
        MovementInvalid = false;
        var x = Runner.Transform.Position.X;
        xTarget = XTarget();
        if (MovementInvalid)
        {
            xTarget += random.Range(-randomXFactor, randomXFactor);
        }

        directionNegatif = x > xTarget;
        var step = xTarget - x;
        var limit = random.Range(minDistance, maxDistance);
        if (MathF.Abs(step) > limit)
        {
            step = MathF.Sign(step) * limit;
        }

        xTarget = x + step;
        direction = Vector3.Normalize(new Vector3(step, 0f, forwardFactor));
        elapsed = 0f;
        randomMoveValue = SteeringWobble.DrawPhase(random);
    }

    protected override TaskStatus OnUpdate()
    {
        var runner = Runner;
        var x = runner.Transform.Position.X;
        if (directionNegatif ? x <= xTarget : x >= xTarget)
        {
            return TaskStatus.Success;
        }

        runner.SetAIMoveVelocityTarget(1f);
        runner.SetAIMoveDirectionTarget(SteeringWobble.Apply(direction, randomMoveValue, randomMoveFrequency.Value, randomMoveFactor.Value));
        elapsed += SmartTime.Delta;
        return elapsed > maxDuration ? TaskStatus.Failure : TaskStatus.Running;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            player.Value?.PlayerController?.SetAIMoveVelocityTarget(0f);
        }
    }
}
