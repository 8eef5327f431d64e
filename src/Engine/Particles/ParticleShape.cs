namespace Tundrels.Engine.Particles;

/// <summary>Where particles start and which way they fly, in the system's own space (its up is +y).</summary>
public enum ParticleShape
{
    /// <summary>Anywhere inside a ball of the shape radius, flying out in every direction.</summary>
    Sphere,

    /// <summary>The upper half of the ball, flying out and up.</summary>
    Hemisphere,

    /// <summary>From a disc of the shape radius, flying up and spreading out by up to the cone angle.</summary>
    Cone,

    /// <summary>From a disc of the shape radius, flying out flat along it.</summary>
    Circle,
}
