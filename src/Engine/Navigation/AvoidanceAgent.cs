using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// One walker of an <see cref="AvoidanceSimulation"/>, on the ground plane (x, z as a 2-vector): where it
/// is, how fast it may go, where it wants to go, and the velocity the last step gave it. Serializable,
/// so each copy of a walker's template is an agent of its own.
/// </summary>
[Serializable]
public sealed class AvoidanceAgent
{
    public Vector2 Position { get; set; }

    public float Radius { get; set; } = 0.35f;

    public float MaxSpeed { get; set; } = 3f;

    /// <summary>The velocity the walker would take with nobody around; set before each step.</summary>
    public Vector2 PreferredVelocity { get; set; }

    /// <summary>The velocity of the last step, chosen to keep clear of the neighbours.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>What the last step moved the agent by.</summary>
    public Vector2 Movement { get; internal set; }

    /// <summary>A disabled agent neither moves nor is avoided (a knocked-out player).</summary>
    public bool Enabled { get; set; } = true;

    internal Vector2 NewVelocity { get; set; }
}
