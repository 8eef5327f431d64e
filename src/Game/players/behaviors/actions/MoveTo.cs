using System.Numerics;
using SmartKiln;
using Tundrels.Engine.Behaviours;
using Tundrels.Engine.Navigation;
using Tundrels.Players.Behaviors.SharedVariables;
using Tundrels.Players.PlayerControllers;
using Action = Tundrels.Engine.Behaviours.Action;
using Path = Tundrels.Engine.Navigation.Path;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// Walks the player along a planned path to <see cref="TargetPosition"/>: it asks for the path at start
/// (and again every <see cref="updatePathEvery"/> seconds when <see cref="updatePath"/>), steers toward
/// the point where a circle around the player meets the path ahead, and succeeds on arrival.
/// </summary>
public abstract class MoveTo : Action
{
    public SharedPlayer player = SharedPlayer.BoundToTree();
    public SharedFloat randomMoveFrequency = 1f;

    /// <summary>Sway of the walk, degrees either side.</summary>
    public SharedFloat randomMoveFactor = 0f;
    public bool updatePath;
    public float updatePathEvery = 0.5f;
    public float arriveError = 0.1f;
    public float pickNextWaypointDist = 2f;

    private readonly PathInterpolator pathInterpolator = new();
    private readonly Action<Path> onPathAnswer;
    private Path? path;
    private bool pathAvailable;
    private float nextPathUpdate = -1f;
    private float randomMoveValue;
    private Vector3 requestedFrom;

    protected MoveTo() => onPathAnswer = OnPathAnswer;

    /// <summary>The follower along the current path; valid once a path has come.</summary>
    protected PathInterpolator PathInterpolator => pathInterpolator;

    protected bool PathAvailable => pathAvailable;

    protected PlayerControllerMoveOnPathfinding Controller =>
        player.Required.PlayerController as PlayerControllerMoveOnPathfinding
        ?? throw new InvalidOperationException($"{GetType().Name} needs a player that walks on a navigation grid.");

    /// <summary>Where to walk to, asked each time a path is requested.</summary>
    protected abstract Vector3 TargetPosition();

    /// <summary>Whether the walk plans a path at all; a subclass that found nowhere to go says no.</summary>
    protected virtual bool WantsPath => true;

    /// <summary>A subclass's own reason to stop with success before arriving.</summary>
    protected virtual bool ExtraSuccess() => false;

    /// <summary><paramref name="point"/> moved onto the walkable grid, as every destination is.</summary>
    protected Vector3 Snapped(Vector3 point) =>
        Controller.Graph is { IsScanned: true } graph ? graph.NearestPoint(point, SmartGame.Games.Game.Instance!.Setting.LockOnPathNNConstraint) : point;

    /// <summary>A random point of a random walkable node of the grid; the origin when nothing is walkable.</summary>
    protected Vector3 RandomWalkablePoint()
    {
        var graph = Controller.Graph;
        var random = Tree.World.Random;
        var node = graph is { IsScanned: true } ? graph.RandomWalkableNode(random) : -1;
        return node >= 0 ? graph!.RandomPointOn(node, random) : Vector3.Zero;
    }

    protected override void OnStart()
    {
        pathAvailable = false;
        pathInterpolator.SetPath([]);
        if (WantsPath)
        {
            RequestPath();
        }

        nextPathUpdate = SmartTime.Current + updatePathEvery;
        randomMoveValue = SteeringWobble.DrawPhase(Tree.World.Random);
    }

    protected override TaskStatus OnUpdate()
    {
        if (ExtraSuccess())
        {
            return TaskStatus.Success;
        }

        if (pathAvailable)
        {
            var remaining = pathInterpolator.RemainingDistance;
            if (remaining < arriveError)
            {
                return TaskStatus.Success;
            }

            var position = Controller.Transform.Position;
            pathInterpolator.MoveToCircleIntersection(position, MathF.Min(remaining, pickNextWaypointDist));
            var controller = Controller;
            controller.SetAIMoveVelocityTarget(1f);
            var toward = (pathInterpolator.Position - position) with { Y = 0f };
            controller.SetAIMoveDirectionTarget(SteeringWobble.Apply(toward, randomMoveValue, randomMoveFrequency.Value, randomMoveFactor.Value));
        }

        if (updatePath && WantsPath && nextPathUpdate <= SmartTime.Current)
        {
            RequestPath();
            nextPathUpdate = SmartTime.Current + updatePathEvery;
        }

        return TaskStatus.Running;
    }

    protected override void OnEnd()
    {
        Stop();
        Controller.Seeker?.CancelPath();
        ReleasePath();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Stop();
        }
    }

    private void RequestPath()
    {
        var controller = Controller;
        requestedFrom = controller.Transform.Position;
        controller.Seeker!.StartPath(requestedFrom, TargetPosition(), onPathAnswer);
    }

    private void OnPathAnswer(Path answer)
    {
        pathAvailable = false;
        var seeker = Controller.Seeker!;
        if (answer.HasError)
        {
            seeker.Release(answer);
            return;
        }

        ReleasePath();
        path = answer;
        if (answer.Points.Count == 1)
        {
            // A follower needs two ends, even where start and goal are one point.
            answer.Points.Add(answer.Points[0]);
        }

        var position = Controller.Transform.Position;
        pathInterpolator.SetPath(answer.Points);
        pathInterpolator.MoveToClosestPoint((position + requestedFrom) * 0.5f);
        pathInterpolator.MoveToClosestPoint(position);
        pathInterpolator.MoveToCircleIntersection(position, pickNextWaypointDist);
        pathAvailable = true;
    }

    private void ReleasePath()
    {
        if (path is not null)
        {
            Controller.Seeker?.Release(path);
            path = null;
        }
    }

    private void Stop() => player.Value?.PlayerController?.SetAIMoveVelocityTarget(0f);
}
