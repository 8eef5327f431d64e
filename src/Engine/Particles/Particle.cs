using System.Numerics;

namespace Tundrels.Engine.Particles;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
}
