/*
 * Turns a list of kinds and colours into obstacle templates for the level to use. For an entry,
 * Obstacle makes a root with an EnvironmentCollider, Shape fills the mesh and returns the size
 * that the trigger box is derived from, and Burst sets up the particles in the same two colours.
 * The collider component is given the visual, trigger and particle system, and
 * PlayerControllerRunner calls its Explode when a runner's probe touches the trigger.
 */
using System.Numerics;
using SmartGame.Games;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.RunAwayHordes;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>
/// What lies across the track: crates, rocks, fallen trunks and fences, each with its trigger on the
/// trigger-environment layer (reaching a little under the ground, where the lane rays and the runners' probes
/// are) and a burst of splinters or grit for when it is hit.
/// </summary>
internal static class ObstacleTemplates
{
    /// <summary>
    /// Shared by the bursts of all obstacles; the colours come from the particles, so one material
    /// serves every colour pair.
    /// </summary>
    private static readonly Material Shaded = new("Obstacle Burst") { UseVertexColors = true, Transparent = true };

    /// <summary>An obstacle's look: its kind and its two colours.</summary>
    public enum Kind
    {
        Crate,
        Rock,
        Trunk,
        Fence,
    }

    /// <summary>
    /// Templates come back in the order of the list, and the position goes into the name, so two
    /// crates stay apart as "Crate 0" and "Crate 3".
    /// </summary>
    public static List<Transform> Create(Setting setting, IEnumerable<(Kind Kind, string Main, string Dark)> kinds) =>
        [.. kinds.Select((kind, i) => Obstacle(setting, kind.Kind, kind.Main, kind.Dark, i))];

    private static Transform Obstacle(Setting setting, Kind kind, string main, string dark, int index)
    {
        var root = SceneObject.CreateTemplate($"{kind} {index}");
        var obstacle = root.AddComponent<EnvironmentCollider>();
        var mesh = new MergedMesh();
        var size = Shape(mesh, kind, main, dark);
        var visual = mesh.BuildTemplate("Visual", root.Transform);
        obstacle.visual = visual;
        // Adding 0.4 to the height and lowering the centre by 0.2 leaves the top where it was and
        // moves only the bottom. A crate 1.1 high gets a box 1.5 high centred at 0.35, reaching
        // from -0.4 to 1.1.
        var box = TemplateParts.Box(root.Transform, "Trigger", setting.layerTriggerEnvironment, new Vector3(0f, (size.Y / 2f) - 0.2f, 0f), size + new Vector3(0f, 0.4f, 0f), trigger: true);
        obstacle.trigger = box.SceneObject;
        obstacle.particleSystem = TemplateParts.Effect(root.Transform, "Burst", new Vector3(0f, 0.5f, 0f), obj => Burst(obj, main, dark));
        return root.Transform;
    }

    // The shape of each kind, and the size of its trigger box.
    private static Vector3 Shape(MergedMesh mesh, Kind kind, string main, string dark)
    {
        var cube = Primitives.Cube(1f);
        switch (kind)
        {
            case Kind.Crate:
                mesh.Add(cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.1f), main);
                // Slightly wider than the crate, 1.14 against 1.1, so the band stands 0.02 proud
                // of the sides instead of sharing their surface.
                mesh.Add(cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.14f, 0.18f, 1.14f), dark);
                mesh.Add(cube, new Vector3(0f, 0.55f, 0f), new Vector3(0.18f, 1.14f, 1.14f), dark, Rotations.Euler(45f, 0f, 0f));
                return new Vector3(1.1f, 1.1f, 1.1f);
            case Kind.Rock:
                // The unit ball scaled to 1.1 high and centred at 0.45 spans -0.1 to 1, so the
                // rock sits a little in the ground and its top meets the 1-high trigger size.
                mesh.Add(Primitives.Sphere(0.5f, 8, 6), new Vector3(0f, 0.45f, 0f), new Vector3(1.5f, 1.1f, 1.3f), main);
                mesh.Add(Primitives.Sphere(0.5f, 7, 5), new Vector3(0.35f, 0.75f, 0.1f), new Vector3(0.7f, 0.5f, 0.6f), dark);
                return new Vector3(1.4f, 1f, 1.2f);
            case Kind.Trunk:
                mesh.Add(Primitives.Cylinder(0.35f, 2.4f, 10), new Vector3(0f, 0.35f, 0f), Vector3.One, main, Rotations.Euler(0f, 0f, 90f));
                // Thinner than the bark but 0.02 longer, so the dark wood shows only as a cut face
                // 0.01 out at both ends.
                mesh.Add(Primitives.Cylinder(0.3f, 2.42f, 10), new Vector3(0f, 0.35f, 0f), Vector3.One, dark, Rotations.Euler(0f, 0f, 90f));
                return new Vector3(2.4f, 0.7f, 0.7f);
            // Fence lands here, and so would a kind added to the enum without a case of its own.
            default:
                foreach (var x in (ReadOnlySpan<float>)[-0.9f, 0f, 0.9f])
                {
                    mesh.Add(cube, new Vector3(x, 0.5f, 0f), new Vector3(0.14f, 1f, 0.14f), dark);
                }

                mesh.Add(cube, new Vector3(0f, 0.75f, 0f), new Vector3(2f, 0.16f, 0.08f), main);
                mesh.Add(cube, new Vector3(0f, 0.4f, 0f), new Vector3(2f, 0.16f, 0.08f), main);
                return new Vector3(2f, 1f, 0.3f);
        }
    }

    private static ParticleSystem Burst(SceneObject obj, string main, string dark) => Effects.Add(obj, Shaded, system =>
    {
        // A single burst of 24 at time zero; looping would repeat it after the hit.
        system.Loop = false;
        system.Bursts.Add(new ParticleBurst(0f, 24));
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.5f;
        (system.SpeedMin, system.SpeedMax) = (2.5f, 5f);
        (system.LifetimeMin, system.LifetimeMax) = (0.5f, 0.9f);
        (system.SizeMin, system.SizeMax) = (0.12f, 0.28f);
        system.Gravity = 9f;
        system.StartColor = Color.FromHex(main);
        system.EndColor = Color.FromHex(dark);
    });
}
