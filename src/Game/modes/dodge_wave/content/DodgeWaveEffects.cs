using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>The particle effects of the dodge-wave levels: the herd's dust and the warning mark over an elephant.</summary>
internal static class DodgeWaveEffects
{
    private static readonly Material Shaded = new("Dodge-wave Particles") { UseVertexColors = true, Transparent = true };
    private static readonly Material Glow = new("Dodge-wave Glow") { UseVertexColors = true, Unlit = true, Transparent = true };

    // One mesh for every level: particle meshes are lent by shape, and a mesh built per level was a new shape each time.
    private static readonly Lazy<Mesh> ExclamationMark = new(BuildExclamationMark);

    /// <summary>Dust kicked up behind a walking elephant.</summary>
    public static ParticleSystem HerdDust(SceneObject obj) => Effects.Add(obj, Shaded, system =>
    {
        system.PlayOnEnable = true;
        system.EmissionRate = 14f;
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 0.7f;
        (system.SpeedMin, system.SpeedMax) = (0.4f, 1.2f);
        (system.LifetimeMin, system.LifetimeMax) = (0.6f, 1.1f);
        (system.SizeMin, system.SizeMax) = (0.25f, 0.5f);
        system.Drag = 2f;
        system.StartColor = Color.FromHex("#E2C79A");
        system.EndColor = Color.FromHex("#C9A97A");
    });

    /// <summary>A red exclamation mark bobbing up over the head while someone stands in the way.</summary>
    public static ParticleSystem Exclamation(SceneObject obj) => Effects.Add(obj, Glow, system =>
    {
        system.ParticleMesh = ExclamationMark.Value;
        system.EmissionRate = 2.5f;
        system.MaxParticles = 2;
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0f;
        (system.SpeedMin, system.SpeedMax) = (0.3f, 0.4f);
        (system.LifetimeMin, system.LifetimeMax) = (0.5f, 0.5f);
        (system.SizeMin, system.SizeMax) = (1f, 1f);
        system.StartColor = Color.FromHex("#FFFFFF");
        system.EndColor = Color.FromHex("#FFD0C8");
    });

    private static Mesh BuildExclamationMark()
    {
        var mark = new MergedMesh();
        mark.Add(Primitives.Cube(1f), new Vector3(0f, 0.55f, 0f), new Vector3(0.22f, 0.6f, 0.22f), "#FF3B30");
        mark.Add(Primitives.Sphere(0.5f, 10, 6), Vector3.Zero, new Vector3(0.26f), "#FF3B30");
        return mark.ToMesh("Exclamation");
    }
}
