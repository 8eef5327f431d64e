/*
 * Builds the truck as a tree of parts: a Visual object under the monster, a Model under that, the
 * body as the "Hips" part and four wheels as its children. The wheels therefore follow the body
 * when the animator lifts or tilts it, and spin about their own centres. Build then hands the
 * animator, renderers and smoke to the visual component it returns.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The stadium's monster truck: a flame-painted pickup body riding high over four huge tyres, chrome
/// exhaust stacks and a roll bar. The model faces +z; its front bumper is what runs players down.
/// </summary>
internal static class MonsterTruckModel
{
    /// <summary>
    /// Sets the body's height as well as the tyre and tread size, so a new radius keeps the wheels
    /// on the ground.
    /// </summary>
    private const float WheelRadius = 1.25f;
    private const string Paint = "#D7263D";
    private const string Flame = "#FFB400";
    private const string Tyre = "#2B2B2E";
    private const string Rim = "#C9CED6";
    private const string Glass = "#9FD3F2";

    public static MonsterTruckVisual Build(GiantMonster monster)
    {
        var visualObject = new SceneObject("Visual", monster.Transform);
        var visual = visualObject.AddComponent<MonsterTruckVisual>();
        var model = new SceneObject("Model", visualObject.Transform);
        var rig = new MonsterRig(model.Transform);
        var cube = Primitives.Cube(1f);

        // The body's pivot is at 1.25 + 0.35 = 1.6. The wheels hang 0.35 below it, which puts
        // their centres at 1.25, one radius above the model's ground level.
        var body = rig.Part("Hips", model.Transform, new Vector3(0f, WheelRadius + 0.35f, 0f), mesh =>
        {
            mesh.Add(cube, new Vector3(0f, 0f, 0f), new Vector3(1.6f, 0.35f, 4.4f), "#3A3A40");
            mesh.Add(cube, new Vector3(0f, 0.75f, 0.1f), new Vector3(2.7f, 0.8f, 4.6f), Paint);
            mesh.Add(cube, new Vector3(0f, 1.55f, -0.2f), new Vector3(2.3f, 0.85f, 1.8f), Paint);
            mesh.Add(cube, new Vector3(0f, 1.6f, 0.72f), new Vector3(2.1f, 0.6f, 0.06f), Glass);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Add(cube, new Vector3(side * 1.16f, 1.6f, -0.2f), new Vector3(0.04f, 0.55f, 1.3f), Glass);
                mesh.Add(cube, new Vector3(side * 1.36f, 0.8f, 1.1f), new Vector3(0.04f, 0.35f, 1.6f), Flame, Rotations.Euler(20f, 0f, 0f));
                mesh.Add(cube, new Vector3(side * 1.36f, 0.7f, -0.5f), new Vector3(0.04f, 0.25f, 1.2f), Flame, Rotations.Euler(-15f, 0f, 0f));
                // The stack is 2.4 long and centred at 2.3, so it runs from 1.1 up to 3.5, the
                // height where the exhaust effect is placed.
                mesh.Add(Primitives.Cylinder(0.16f, 2.4f, 10), new Vector3(side * 0.95f, 2.3f, -1.2f), Vector3.One, Rim);
                mesh.Add(Primitives.Sphere(0.5f, 8, 6), new Vector3(side * 0.85f, 0.85f, 2.42f), new Vector3(0.4f, 0.3f, 0.1f), "#FFF6C2");
            }

            mesh.Add(cube, new Vector3(0f, 2.15f, -1.1f), new Vector3(2.3f, 0.12f, 0.12f), "#2E2E33");
            mesh.Add(cube, new Vector3(0f, 0.45f, 2.5f), new Vector3(2.9f, 0.35f, 0.3f), "#8E939B");
        });

        // The names decide how a wheel moves: Spin steers the Arm bones and merely rolls the Leg
        // bones, so the front pair, at +z, must be the arms.
        foreach (var (bone, x, z) in (ReadOnlySpan<(string, float, float)>)[("ArmL", -1.55f, 1.55f), ("ArmR", 1.55f, 1.55f), ("LegL", -1.55f, -1.55f), ("LegR", 1.55f, -1.55f)])
        {
            rig.Part(bone, body, new Vector3(x, -0.35f, z), mesh =>
            {
                // A cylinder stands upright along y; a quarter turn about z lays it along the
                // axle.
                var axle = Rotations.Euler(0f, 0f, 90f);
                mesh.Add(Primitives.Cylinder(WheelRadius, 1f, 16), Vector3.Zero, Vector3.One, Tyre, axle);
                mesh.Add(Primitives.Cylinder(0.55f, 1.04f, 10), Vector3.Zero, Vector3.One, Rim, axle);
                for (var tread = 0; tread < 12; tread++)
                {
                    // Twelve treads 30 degrees apart close the circle; tread 3, at 90 degrees, is
                    // level with the axle. The same rotation places the block and turns it to lie
                    // flat on the tyre.
                    var round = Rotations.Euler(tread * 30f, 0f, 0f);
                    mesh.Add(cube, Vector3.Transform(new Vector3(0f, WheelRadius, 0f), round), new Vector3(1.02f, 0.14f, 0.3f), "#1C1C1F", round);
                }
            });
        }

        var animator = model.AddComponent<Animator>();
        animator.Controller = MonsterTruckAnimatorController.Create();
        visual.animator = animator;
        visual.rendererObjects = rig.Renderers;
        visual.chargeParticleAt = 0.15f;
        visual.wheelingAt = 0.75f;
        // The smoke hangs from the monster and stays low during a wheelie, while the exhaust below
        // hangs from the body and rises with the stacks.
        visual.chargeParticleSystem = GiantMonsterEffects.DriftSmoke(MonsterRig.Point("Drift Smoke", monster.Transform, new Vector3(0f, 0.2f, -1.5f)).SceneObject);
        GiantMonsterEffects.Exhaust(MonsterRig.Point("Exhaust", body, new Vector3(0f, 3.5f, -1.2f)).SceneObject);
        return visual;
    }
}
