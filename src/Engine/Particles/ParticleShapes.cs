using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Particles;

/// <summary>Start points and flight directions for each <see cref="ParticleShape"/>, in the system's own space.</summary>
internal static class ParticleShapes
{
    public static (Vector3 Position, Vector3 Direction) Sample(ParticleShape shape, float radius, float coneAngle, RandomSource random)
    {
        switch (shape)
        {
            case ParticleShape.Sphere or ParticleShape.Hemisphere:
                {
                    // One draw gives both, so particles fly out from the centre through where they start.
                    var point = random.InsideUnitSphere();
                    if (shape == ParticleShape.Hemisphere)
                    {
                        point.Y = MathF.Abs(point.Y);
                    }

                    return (point * radius, Outward(point, Vector3.UnitY));
                }

            case ParticleShape.Cone:
                {
                    // Particles lean out in proportion to how far from the axis they start, like a nozzle.
                    var disc = random.InsideUnitCircle();
                    var spread = MathF.Tan(Math.Clamp(coneAngle, 0f, 89f) * (MathF.PI / 180f));
                    return (new Vector3(disc.X, 0f, disc.Y) * radius, Vector3.Normalize(new Vector3(disc.X * spread, 1f, disc.Y * spread)));
                }

            case ParticleShape.Circle:
                {
                    var disc = random.InsideUnitCircle();
                    var flat = new Vector3(disc.X, 0f, disc.Y);
                    return (flat * radius, Outward(flat, Vector3.UnitX));
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown particle shape.");
        }
    }

    private static Vector3 Outward(Vector3 point, Vector3 fallback) =>
        point.LengthSquared() > 1e-12f ? Vector3.Normalize(point) : fallback;
}
