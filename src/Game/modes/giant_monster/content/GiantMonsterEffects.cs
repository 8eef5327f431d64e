using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>The particle effects of the giant monsters: the charge's dust or spray, the bite and the catch vanishing.</summary>
internal static class GiantMonsterEffects
{
    private static readonly Material Shaded = new("Giant-monster Particles") { UseVertexColors = true, Transparent = true };
    private static readonly Material Glow = new("Giant-monster Glow") { UseVertexColors = true, Unlit = true, Transparent = true };

    /// <summary>
    /// Gives <paramref name="visual"/> its charge effect (made by <paramref name="charge"/> at <paramref name="chargeAt"/> under
    /// the monster), and the bite's spatter and the vanishing puff at its mouth.
    /// </summary>
    public static void Attach(EatingMonsterVisual visual, GiantMonster monster, Func<SceneObject, ParticleSystem> charge, Vector3 chargeAt, Transform mouth)
    {
        visual.chargeParticleSystem = charge(MonsterRig.Point("Charge Effect", monster.Transform, chargeAt).SceneObject);
        visual.bloodParticleSystem = Bite(MonsterRig.Point("Bite Effect", mouth, new Vector3(0f, -0.3f, 1.2f)).SceneObject);
        visual.disapearParticleSystem = Effects.FallPuff(MonsterRig.Point("Vanish Effect", mouth, new Vector3(0f, -0.3f, 1.2f)).SceneObject);
    }

    /// <summary>Clods of earth thrown up as the monster digs in to charge.</summary>
    public static ParticleSystem ChargeDust(SceneObject obj) => Burst(obj, Shaded, 30, "#B59A6A", "#8C7550", system =>
    {
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 1.2f;
        (system.SpeedMin, system.SpeedMax) = (2f, 5f);
        (system.SizeMin, system.SizeMax) = (0.25f, 0.55f);
        system.Gravity = 6f;
    });

    /// <summary>Spray thrown up as the shark surges.</summary>
    public static ParticleSystem Spray(SceneObject obj) => Burst(obj, Shaded, 40, "#FFFFFF", "#BDEBFF", system =>
    {
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 0.9f;
        (system.SpeedMin, system.SpeedMax) = (3f, 6f);
        (system.SizeMin, system.SizeMax) = (0.15f, 0.35f);
        system.Gravity = 9f;
    });

    /// <summary>Cartoon spatter at the bite: bright red drops that fall.</summary>
    public static ParticleSystem Bite(SceneObject obj) => Burst(obj, Glow, 26, "#E8283A", "#8E0F1C", system =>
    {
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.3f;
        (system.SpeedMin, system.SpeedMax) = (2f, 4.5f);
        (system.SizeMin, system.SizeMax) = (0.1f, 0.22f);
        system.Gravity = 9f;
    });

    /// <summary>Dust and exhaust the truck churns out while it drifts round to aim.</summary>
    public static ParticleSystem DriftSmoke(SceneObject obj) => Effects.Add(obj, Shaded, system =>
    {
        system.EmissionRate = 40f;
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 1.6f;
        (system.SpeedMin, system.SpeedMax) = (1f, 2.5f);
        (system.LifetimeMin, system.LifetimeMax) = (0.6f, 1.2f);
        (system.SizeMin, system.SizeMax) = (0.5f, 1.1f);
        system.Drag = 1.5f;
        system.StartColor = Color.FromHex("#C8AE86");
        system.EndColor = Color.FromHex("#7D6E5E");
    });

    /// <summary>Dark puffs from the exhaust stacks, all the time.</summary>
    public static ParticleSystem Exhaust(SceneObject obj) => Effects.Add(obj, Shaded, system =>
    {
        system.PlayOnEnable = true;
        system.EmissionRate = 9f;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 0.9f;
        system.ConeAngle = 15f;
        (system.SpeedMin, system.SpeedMax) = (1.5f, 2.5f);
        (system.LifetimeMin, system.LifetimeMax) = (0.5f, 0.9f);
        (system.SizeMin, system.SizeMax) = (0.2f, 0.45f);
        system.Drag = 1f;
        system.StartColor = Color.FromHex("#5A5A5F");
        system.EndColor = Color.FromHex("#B0B0B5");
    });

    private static ParticleSystem Burst(SceneObject obj, Material material, int count, string from, string to, Action<ParticleSystem> shape) => Effects.Add(obj, material, system =>
    {
        system.Loop = false;
        system.Bursts.Add(new ParticleBurst(0f, count));
        (system.LifetimeMin, system.LifetimeMax) = (0.5f, 0.9f);
        system.Drag = 1f;
        system.StartColor = Color.FromHex(from);
        system.EndColor = Color.FromHex(to);
        shape(system);
    });
}
