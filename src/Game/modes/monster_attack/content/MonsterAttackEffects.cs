using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>The particle effects of the monster-attack levels: the fire over a zone, the dragon's breath, embers and smoke.</summary>
internal static class MonsterAttackEffects
{
    private static readonly Material Glow = new("Monster-attack Glow") { UseVertexColors = true, Unlit = true, Transparent = true };
    private static readonly Material Shaded = new("Monster-attack Particles") { UseVertexColors = true, Transparent = true };

    /// <summary>Flames licking up all over a zone of <paramref name="area"/> square units; the object's scale stretches the disc over it.</summary>
    public static ParticleSystem Fire(SceneObject obj, string from, string to, float area) => Effects.Add(obj, Glow, system =>
    {
        system.EmissionRate = 60f + (area * 12f);
        system.MaxParticles = 900;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 1f;
        system.ConeAngle = 8f;
        (system.SpeedMin, system.SpeedMax) = (2f, 4.5f);
        (system.LifetimeMin, system.LifetimeMax) = (0.4f, 0.8f);
        (system.SizeMin, system.SizeMax) = (0.55f, 1.2f);
        system.Drag = 1f;
        system.StartColor = Color.FromHex(from);
        system.EndColor = Color.FromHex(to);
    });

    /// <summary>The dragon's breath: a jet of fire out of its mouth, along +y of the object.</summary>
    public static ParticleSystem Breath(SceneObject obj) => Effects.Add(obj, Glow, system =>
    {
        system.EmissionRate = 120f;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 0.2f;
        system.ConeAngle = 12f;
        (system.SpeedMin, system.SpeedMax) = (12f, 18f);
        (system.LifetimeMin, system.LifetimeMax) = (0.5f, 0.9f);
        (system.SizeMin, system.SizeMax) = (0.3f, 0.9f);
        system.StartColor = Color.FromHex("#FFF1A8");
        system.EndColor = Color.FromHex("#FF4A1C");
    });

    /// <summary>Smoke rising slowly from a vent or a torch.</summary>
    public static ParticleSystem Smoke(SceneObject obj, string colour) => Effects.Add(obj, Shaded, system =>
    {
        system.PlayOnEnable = true;
        system.EmissionRate = 5f;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 0.6f;
        system.ConeAngle = 10f;
        (system.SpeedMin, system.SpeedMax) = (0.8f, 1.5f);
        (system.LifetimeMin, system.LifetimeMax) = (2.5f, 4f);
        (system.SizeMin, system.SizeMax) = (0.8f, 1.6f);
        system.StartColor = Color.FromHex(colour);
        system.EndColor = Color.FromHex("#D8D4D0");
    });

    /// <summary>Embers drifting up.</summary>
    public static ParticleSystem Embers(SceneObject obj) => Effects.Add(obj, Glow, system =>
    {
        system.PlayOnEnable = true;
        system.EmissionRate = 6f;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 3f;
        system.ConeAngle = 20f;
        (system.SpeedMin, system.SpeedMax) = (0.5f, 1.2f);
        (system.LifetimeMin, system.LifetimeMax) = (2f, 3.5f);
        (system.SizeMin, system.SizeMax) = (0.06f, 0.12f);
        system.StartColor = Color.FromHex("#FFB347");
        system.EndColor = Color.FromHex("#FF3D00");
    });

    /// <summary>A point for an effect under <paramref name="parent"/>.</summary>
    public static SceneObject At(Transform? parent, string name, Vector3 position)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = position;
        return point;
    }
}
