using System.Numerics;
using MiraboltTools.VirtualJoysticks;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Path = Tundrels.Engine.Navigation.Path;

namespace Tundrels.Content.Navigation;

/// <summary>
/// Walks from one random walkable node to the next on planned paths, stepping around the others; or,
/// steered by the player, where the keys or the stick point.
/// </summary>
public sealed class ShowcaseWalker : Component
{
    private const float LookAhead = 1f;
    private const float Arrived = 0.3f;

    private static readonly NearestNodeConstraint Walkable = new();

    private readonly PathInterpolator follower = new();
    private Seeker? seeker;
    private AvoidanceController? avoidance;

    public GridGraph? Graph { get; set; }

    public float Speed { get; set; } = 2.5f;

    /// <summary>Walks by the arrows, WASD or the left stick instead of planned paths; up is away from the camera.</summary>
    public bool SteeredByPlayer { get; set; }

    protected override void Start()
    {
        seeker = GetComponent<Seeker>();
        avoidance = GetComponent<AvoidanceController>();
        if (!SteeredByPlayer)
        {
            PlanToRandomNode();
        }
    }

    protected override void FixedUpdate()
    {
        if (Graph is null || avoidance is null)
        {
            return;
        }

        // The step the avoidance chose last, kept on the walkable ground.
        var position = Graph.NearestPoint(Transform.Position + avoidance.Movement, Walkable) with { Y = Transform.Position.Y };
        var moved = position - Transform.Position;
        Transform.Position = position;
        if (moved.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.LookRotation(moved with { Y = 0f });
        }

        if (SteeredByPlayer)
        {
            var stick = DirectSteering.Keyboard(World.Input, VirtualJoystick.DirectionTypes.Both);
            if (stick == Vector2.Zero)
            {
                stick = DirectSteering.Gamepad(World.Input.LeftStick, VirtualJoystick.DirectionTypes.Both);
            }

            // No faster on a diagonal than straight on.
            stick = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
            avoidance.PreferredVelocity = new Vector3(stick.X, 0f, stick.Y) * Speed;
            return;
        }

        if (!follower.Valid)
        {
            avoidance.PreferredVelocity = Vector3.Zero;
            return;
        }

        follower.MoveToClosestPoint(position);
        follower.MoveToCircleIntersection(position, LookAhead);
        var toTarget = follower.Position - position;
        toTarget.Y = 0f;
        if (follower.AtEnd && toTarget.Length() < Arrived)
        {
            follower.SetPath([]);
            PlanToRandomNode();
        }

        avoidance.PreferredVelocity = toTarget.LengthSquared() > 1e-6f
            ? Vector3.Normalize(toTarget) * MathF.Min(Speed, toTarget.Length() / World.Time.FixedDeltaTime)
            : Vector3.Zero;
    }

    private void PlanToRandomNode()
    {
        if (Graph is null || seeker is null)
        {
            return;
        }

        seeker.Graph = Graph;
        seeker.StartPath(Transform.Position, Graph.RandomWalkablePoint(World.Random), OnPath);
    }

    private void OnPath(Path path)
    {
        if (!path.HasError)
        {
            follower.SetPath(path.Points);
        }

        seeker!.Release(path);
    }
}
