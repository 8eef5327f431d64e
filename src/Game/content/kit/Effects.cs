/*
 * Offers ready-made particle looks for match events, each a short recipe passed to Add. Add
 * creates the component, gives it one of two shared materials, runs the recipe and then reserves
 * room for the particles. Bursts with looping off suit single moments such as a spawn, a fall or a
 * coin, while the recipes with an emission rate keep running.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Kit;

/// <summary>The particle effects of a match: each adds a ready-made system to an object.</summary>
public static class Effects
{
    /// <summary>
    /// Shared by the systems made from it, so changing it at run time alters them together. Glow
    /// differs in being unlit, which keeps sparkles bright in shade.
    /// </summary>
    private static readonly Material Shaded = new("Particles") { UseVertexColors = true, Transparent = true };
    private static readonly Material Glow = new("Glow Particles") { UseVertexColors = true, Unlit = true, Transparent = true };

    /// <summary>Confetti bursting out when a participant appears.</summary>
    public static ParticleSystem SpawnPop(SceneObject obj) => Add(obj, Shaded, system =>
    {
        system.Loop = false;
        // All 28 pieces leave at time 0, and with looping off the burst is not repeated.
        system.Bursts.Add(new ParticleBurst(0f, 28));
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 0.3f;
        (system.SpeedMin, system.SpeedMax) = (3f, 5.5f);
        (system.LifetimeMin, system.LifetimeMax) = (0.55f, 0.9f);
        (system.SizeMin, system.SizeMax) = (0.08f, 0.15f);
        // Makes the confetti rise and drop within its short life: without drag, a piece shot
        // straight up at 5.5 would peak after 5.5 / 9, about 0.61 s, and the longest-lived last
        // 0.9 s.
        system.Gravity = 9f;
        system.Drag = 1.5f;
        system.StartColor = Color.FromHex("#FFD23F");
        system.EndColor = Color.FromHex("#FF6B9A");
    });

    /// <summary>Little puffs kicked up while running.</summary>
    public static ParticleSystem RunDust(SceneObject obj) => Add(obj, Shaded, system =>
    {
        // With lives of 0.3 to 0.5 s, 12 a second keeps only about four to six puffs alive, a
        // light trail.
        system.EmissionRate = 12f;
        system.Shape = ParticleShape.Hemisphere;
        system.ShapeRadius = 0.2f;
        (system.SpeedMin, system.SpeedMax) = (0.3f, 0.9f);
        (system.LifetimeMin, system.LifetimeMax) = (0.3f, 0.5f);
        (system.SizeMin, system.SizeMax) = (0.1f, 0.18f);
        system.Drag = 3f;
        system.StartColor = Color.FromHex("#F4EFE6");
        system.EndColor = Color.FromHex("#D9CFC1");
    });

    /// <summary>A ring of sparkles under the human, so the player always finds themselves.</summary>
    public static ParticleSystem HumanRing(SceneObject obj) => Add(obj, Glow, system =>
    {
        // Moves the object itself, replacing any local position the caller gave it, which the
        // other recipes here do not do. The small height keeps the ring just above its parent's
        // origin.
        obj.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        system.EmissionRate = 40f;
        system.Shape = ParticleShape.Circle;
        // Sparkles drift at most 0.2 × 0.7 = 0.14 from where they start, so the circle stays
        // readable.
        system.ShapeRadius = 0.55f;
        (system.SpeedMin, system.SpeedMax) = (0f, 0.2f);
        (system.LifetimeMin, system.LifetimeMax) = (0.5f, 0.7f);
        (system.SizeMin, system.SizeMax) = (0.06f, 0.09f);
        system.StartColor = Color.FromHex("#FFE066");
        system.EndColor = Color.FromHex("#FFFFFF");
    });

    /// <summary>A cloud where a participant falls.</summary>
    public static ParticleSystem FallPuff(SceneObject obj) => Add(obj, Shaded, system =>
    {
        system.Loop = false;
        system.Bursts.Add(new ParticleBurst(0f, 22));
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.4f;
        (system.SpeedMin, system.SpeedMax) = (1.5f, 3f);
        (system.LifetimeMin, system.LifetimeMax) = (0.45f, 0.7f);
        (system.SizeMin, system.SizeMax) = (0.18f, 0.3f);
        // Slows the puffs after their quick start, so the cloud lingers near the spot instead of
        // flying apart.
        system.Drag = 2.5f;
        system.StartColor = Color.FromHex("#FFFFFF");
        system.EndColor = Color.FromHex("#C9C3D6");
    });

    /// <summary>Gold sparks where a coin is taken.</summary>
    public static ParticleSystem CoinSparks(SceneObject obj) => Add(obj, Glow, system =>
    {
        system.Loop = false;
        system.Bursts.Add(new ParticleBurst(0f, 16));
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.2f;
        (system.SpeedMin, system.SpeedMax) = (2f, 4f);
        (system.LifetimeMin, system.LifetimeMax) = (0.3f, 0.5f);
        (system.SizeMin, system.SizeMax) = (0.06f, 0.1f);
        // A light pull that only bends the paths: over 0.5 s it lowers a spark by about 0.5, while
        // the fastest travel up to 2.
        system.Gravity = 4f;
        system.StartColor = Color.FromHex("#FFE45C");
        system.EndColor = Color.FromHex("#FFB800");
    });

    /// <summary>A particle system on <paramref name="obj"/> drawn with <paramref name="material"/>, set up by <paramref name="configure"/>.</summary>
    public static ParticleSystem Add(SceneObject obj, Material material, Action<ParticleSystem> configure)
    {
        var system = obj.AddComponent<ParticleSystem>();
        system.Material = material;
        configure(system);
        // Comes after configure because the room needed depends on the bursts, rates and lifetimes
        // set there.
        system.ReserveForCycle();
        return system;
    }
}
