using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// Makes its object an agent of the world's avoidance: set <see cref="PreferredVelocity"/> each physics
/// step and move the object by <see cref="Movement"/>, the step the avoidance chose. Disabled, the
/// object is left out and others walk where it stands.
/// </summary>
public sealed class AvoidanceController : Component
{
    internal AvoidanceAgent Agent { get; } = new();

    public float Radius
    {
        get => Agent.Radius;
        set => Agent.Radius = value;
    }

    public float MaxSpeed
    {
        get => Agent.MaxSpeed;
        set => Agent.MaxSpeed = value;
    }

    /// <summary>The ground velocity the walker wants; y is ignored.</summary>
    public Vector3 PreferredVelocity
    {
        get => new(Agent.PreferredVelocity.X, 0f, Agent.PreferredVelocity.Y);
        set => Agent.PreferredVelocity = new Vector2(value.X, value.Z);
    }

    /// <summary>What the last avoidance step moved the agent by, on the ground.</summary>
    public Vector3 Movement => new(Agent.Movement.X, 0f, Agent.Movement.Y);

    /// <summary>The velocity the last avoidance step chose, on the ground.</summary>
    public Vector3 Velocity => new(Agent.Velocity.X, 0f, Agent.Velocity.Y);

    protected override void OnEnable() => AvoidanceWorld.Of(World).Add(this);

    protected override void OnDisable() => AvoidanceWorld.Of(World).Remove(this);
}
