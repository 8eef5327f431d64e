/*
 * Builds the shark as a jointed tree: the body is the "Hips" part, and the head, tail ("Spine")
 * and side fins are its children, so a turn of the body carries them all. The part names are the
 * bones that the shark's swim and eat motions rotate. Build connects the animator, the renderers
 * and the point that holds a caught player to the visual component, then returns it.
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
/// The lagoon's shark: a long body riding half under the water's surface with its fin cutting through, a
/// blunt head full of teeth, side fins and a beating tail. The model faces +z.
/// </summary>
internal static class SharkModel
{
    private const string Back = "#5F7F96";
    private const string Dark = "#4B687D";
    private const string Belly = "#EEF3F5";
    private const string Tooth = "#FFFFFF";

    /// <summary>The shark's visual under <paramref name="monster"/>, its catch held in the jaws.</summary>
    public static SharkVisual Build(GiantMonster monster)
    {
        var visualObject = new SceneObject("Visual", monster.Transform);
        var visual = visualObject.AddComponent<SharkVisual>();
        var model = new SceneObject("Model", visualObject.Transform);
        var rig = new MonsterRig(model.Transform);
        // With a radius of 0.5 the ball is one unit across, so the scale given with it is the
        // finished size.
        var ball = Primitives.Sphere(0.5f, 14, 10);

        var body = rig.Part("Hips", model.Transform, new Vector3(0f, -0.2f, 0f), mesh =>
        {
            mesh.Add(ball, Vector3.Zero, new Vector3(1.6f, 1.35f, 4.4f), Back);
            // The belly is narrower than the back but set lower: its underside is at -0.725
            // against -0.675, so the pale colour shows underneath and stays hidden above.
            mesh.Add(ball, new Vector3(0f, -0.2f, 0.1f), new Vector3(1.45f, 1.05f, 4f), Belly);
            // Squeezing the cone to a quarter of its width across x makes a thin blade, and the
            // tilt leans it backwards.
            mesh.Add(Primitives.Cone(0.55f, 1.5f, 4), new Vector3(0f, 1.25f, -0.15f), new Vector3(0.25f, 1f, 1f), Dark, Rotations.Euler(-22f, 0f, 0f));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                for (var gill = 0; gill < 3; gill++)
                {
                    mesh.Add(Primitives.Cube(1f), new Vector3(side * 0.74f, 0.1f, 1.3f - (gill * 0.2f)), new Vector3(0.04f, 0.45f, 0.06f), Dark);
                }
            }
        });

        // The pivot lies inside the body's front end, which reaches 2.2, so the two shapes overlap
        // at the neck when the head turns.
        var head = rig.Part("Head", body, new Vector3(0f, 0.05f, 1.9f), mesh =>
        {
            mesh.Add(ball, new Vector3(0f, 0.05f, 0.55f), new Vector3(1.3f, 1.05f, 1.9f), Back);
            mesh.Add(ball, new Vector3(0f, -0.25f, 0.55f), new Vector3(1.15f, 0.6f, 1.6f), Belly);
            mesh.Add(ball, new Vector3(0f, -0.3f, 0.75f), new Vector3(0.95f, 0.3f, 1.05f), "#8E1B2C");
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Add(ball, new Vector3(side * 0.5f, 0.2f, 0.95f), new Vector3(0.16f), "#151515");
                for (var i = 0; i < 5; i++)
                {
                    // The two rows close in towards the snout: the first tooth is 0.45 from the
                    // middle at 0.35 forward, the fifth 0.25 from it at 1.03.
                    var along = 0.35f + (i * 0.17f);
                    var across = side * (0.45f - (i * 0.05f));
                    mesh.Add(Primitives.Cone(0.05f, 0.16f, 4), new Vector3(across, -0.2f, along), Vector3.One, Tooth, Rotations.Euler(180f, 0f, 0f));
                }
            }
        });

        rig.Part("Spine", body, new Vector3(0f, 0.05f, -1.9f), mesh =>
        {
            mesh.Add(ball, new Vector3(0f, 0f, -0.7f), new Vector3(0.9f, 0.8f, 2.2f), Back);
            // The tail fin has two lobes: -40 degrees points this one up and back, and -140 points
            // the smaller one below down and back.
            mesh.Add(Primitives.Cone(0.45f, 1.5f, 4), new Vector3(0f, 0.75f, -1.75f), new Vector3(0.2f, 1f, 1f), Dark, Rotations.Euler(-40f, 0f, 0f));
            mesh.Add(Primitives.Cone(0.35f, 1f, 4), new Vector3(0f, -0.45f, -1.7f), new Vector3(0.2f, 1f, 1f), Dark, Rotations.Euler(-140f, 0f, 0f));
        });

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The mesh is centred 0.55 outside the pivot, so the fin swings from its root.
            // Multiplying by side mirrors the offset and the angles.
            rig.Part(side < 0f ? "ArmL" : "ArmR", body, new Vector3(side * 0.65f, -0.35f, 0.9f), mesh =>
                mesh.Add(ball, new Vector3(side * 0.55f, -0.1f, -0.2f), new Vector3(1.3f, 0.1f, 0.6f), Dark, Rotations.Euler(0f, side * 25f, side * -20f)));
        }

        var animator = model.AddComponent<Animator>();
        animator.Controller = SharkAnimatorController.Create();
        visual.animator = animator;
        visual.rendererObjects = rig.Renderers;

        // As a child of the head, the catch follows the thrashing jaws. The quarter turn lays the
        // held player across the mouth, starting from its -x side.
        var catchPoint = MonsterRig.Point("Catch", head, new Vector3(-0.8f, -0.1f, 1.1f));
        catchPoint.LocalRotation = Rotations.Euler(0f, 0f, -90f);
        visual.eatedPlayerTransform = catchPoint;
        visual.chargeParticleAt = 0.75f;
        GiantMonsterEffects.Attach(visual, monster, GiantMonsterEffects.Spray, new Vector3(0f, 0.2f, 2.5f), head);
        return visual;
    }
}
