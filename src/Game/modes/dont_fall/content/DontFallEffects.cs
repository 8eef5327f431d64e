using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DontFall.Content;

/// <summary>The particle effects of the don't-fall levels: splashes, snow sprays and the falling snow.</summary>
internal static class DontFallEffects
{
    private static readonly Material Shaded = new("Don't-fall Particles") { UseVertexColors = true, Transparent = true };

    /// <summary>Water thrown up where a log bobs up out of the river.</summary>
    public static ParticleSystem Splash(SceneObject obj) => Add(obj, system =>
    {
        system.Loop = false;
        system.Bursts.Add(new ParticleBurst(0f, 26));
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 0.8f;
        (system.SpeedMin, system.SpeedMax) = (2.5f, 4.5f);
        (system.LifetimeMin, system.LifetimeMax) = (0.4f, 0.7f);
        (system.SizeMin, system.SizeMax) = (0.14f, 0.26f);
        system.Gravity = 12f;
        system.StartColor = Color.FromHex("#FFFFFF");
        system.EndColor = Color.FromHex("#9FDDF5");
    });

    /// <summary>Snow kicked up behind a truck as it rolls in or drives off.</summary>
    public static ParticleSystem SnowSpray(SceneObject obj) => Add(obj, system =>
    {
        system.Loop = false;
        system.Bursts.Add(new ParticleBurst(0f, 30));
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 1f;
        (system.SpeedMin, system.SpeedMax) = (1.5f, 3.5f);
        (system.LifetimeMin, system.LifetimeMax) = (0.5f, 0.9f);
        (system.SizeMin, system.SizeMax) = (0.25f, 0.45f);
        system.Gravity = 3f;
        system.Drag = 1.5f;
        system.StartColor = Color.FromHex("#FFFFFF");
        system.EndColor = Color.FromHex("#D6E6F2");
    });

    /// <summary>Flakes falling from a wide disc; the snow manager keeps the disc over the human and sets the drift.</summary>
    public static ParticleSystem Snowfall(SceneObject obj) => Add(obj, system =>
    {
        // Turned over, so the cone opens downwards.
        obj.Transform.Rotation = Rotations.Euler(180f, 0f, 0f);
        system.MaxParticles = 700;
        system.EmissionRate = 130f;
        system.Shape = ParticleShape.Cone;
        system.ConeAngle = 12f;
        system.ShapeRadius = 14f;
        (system.SpeedMin, system.SpeedMax) = (2.2f, 3.4f);
        (system.LifetimeMin, system.LifetimeMax) = (4.5f, 5.5f);
        (system.SizeMin, system.SizeMax) = (0.09f, 0.16f);
        // Full size almost to the end, so flakes do not visibly shrink as they fall.
        system.SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(0.85f, 1f), new Keyframe(1f, 0f));
        system.StartColor = Color.FromHex("#FFFFFF");
        system.EndColor = Color.FromHex("#EAF4FF");
        system.ParticleMesh = Primitives.Sphere(0.5f, segments: 5, rings: 3);
        system.Play();
    });

    private static ParticleSystem Add(SceneObject obj, Action<ParticleSystem> configure) => Effects.Add(obj, Shaded, configure);
}
