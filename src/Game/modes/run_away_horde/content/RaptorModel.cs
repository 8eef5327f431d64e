/*
 * Assembles a raptor from primitive shapes as a small hierarchy: a root with the horde component,
 * a scaled model under it, then the hips, which carry head, tail, arms and legs. The part names
 * are the link to the animation, since the motions in RaptorRunMotion and RaptorSnapMotion pose
 * bones of those names; renaming a part would cut it off from them. The animator goes on the model
 * and is handed to the component that Build returns.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.RunAwayHordes;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>A velociraptor of the horde: a lean body on long running legs, a long stiff tail, a toothy head with a crest. Faces +z.</summary>
internal static class RaptorModel
{
    /// <summary>A raptor's colours: hide, stripes and belly.</summary>
    public readonly record struct Look(string Hide, string Stripe, string Belly);

    public static HordeObjectVelociraptor Build(Transform parent, Vector3 at, Look look)
    {
        var root = new SceneObject("Raptor", parent);
        root.Transform.LocalPosition = at;
        var raptor = root.AddComponent<HordeObjectVelociraptor>();
        var model = new SceneObject("Model", root.Transform);
        // Scaled on the model rather than the root, so the root keeps unit scale; the hips at 1.05
        // end up about 1.155 above it.
        model.Transform.LocalScale = new Vector3(1.1f);
        var ball = Primitives.Sphere(0.5f, 12, 8);

        // The other parts hang from the hips, so the lean of the run and the lunge of the snap
        // carry the whole body.
        var hips = ModelParts.Part("Hips", model.Transform, new Vector3(0f, 1.05f, 0f), mesh =>
        {
            mesh.Add(ball, Vector3.Zero, new Vector3(0.7f, 0.75f, 1.5f), look.Hide);
            mesh.Add(ball, new Vector3(0f, -0.15f, 0.1f), new Vector3(0.55f, 0.5f, 1.2f), look.Belly);
            for (var i = 0; i < 3; i++)
            {
                // The stripes run backwards at z 0.4, 0.05 and -0.3, a touch wider than the 0.7
                // hide so that they show at the sides.
                mesh.Add(Primitives.Cube(1f), new Vector3(0f, 0.3f, 0.4f - (i * 0.35f)), new Vector3(0.72f, 0.08f, 0.12f), look.Stripe);
            }
        });
        var head = ModelParts.Part("Head", hips, new Vector3(0f, 0.35f, 0.75f), mesh =>
        {
            mesh.Add(ball, new Vector3(0f, 0.25f, 0.1f), new Vector3(0.35f, 0.55f, 0.35f), look.Hide, Rotations.Euler(-30f, 0f, 0f));
            mesh.Add(ball, new Vector3(0f, 0.55f, 0.45f), new Vector3(0.4f, 0.35f, 0.75f), look.Hide);
            mesh.Add(ball, new Vector3(0f, 0.43f, 0.5f), new Vector3(0.34f, 0.18f, 0.7f), look.Belly);
            mesh.Add(Primitives.Cone(0.08f, 0.35f, 4), new Vector3(0f, 0.75f, 0.35f), new Vector3(0.4f, 1f, 1.4f), look.Stripe, Rotations.Euler(-30f, 0f, 0f));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Add(ball, new Vector3(side * 0.16f, 0.62f, 0.55f), new Vector3(0.09f), "#FFD23F");
                for (var i = 0; i < 3; i++)
                {
                    // Turned half round so that the tips point down; three teeth a side, at z
                    // 0.55, 0.67 and 0.79.
                    mesh.Add(Primitives.Cone(0.03f, 0.1f, 4), new Vector3(side * 0.13f, 0.38f, 0.55f + (i * 0.12f)), Vector3.One, "#FFFFFF", Rotations.Euler(180f, 0f, 0f));
                }
            }
        });
        // The tail goes by the name Spine because the run swings that bone against the stride.
        ModelParts.Part("Spine", hips, new Vector3(0f, 0.1f, -0.7f), mesh =>
        {
            for (var i = 0; i < 4; i++)
            {
                // The segments taper from 0.45 through 0.36 and 0.27 to 0.18. The size falls by
                // 0.09 a step, so a sixth segment would have none left.
                var size = 0.45f - (i * 0.09f);
                mesh.Add(ball, new Vector3(0f, 0.05f * i, -0.35f - (i * 0.45f)), new Vector3(size, size, 0.7f), i % 2 == 0 ? look.Hide : look.Stripe);
            }
        });
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ModelParts.Part(side < 0f ? "ArmL" : "ArmR", hips, new Vector3(side * 0.25f, -0.05f, 0.55f), mesh =>
                mesh.Add(Primitives.Capsule(0.05f, 0.4f, 6), new Vector3(0f, -0.15f, 0.05f), Vector3.One, look.Hide));
            // The leg's origin is its hip joint, 0.85 above the ground before scaling (1.05 -
            // 0.2). The foot's underside lies 0.86 below it, so moving the hips or the leg lifts
            // or sinks the feet.
            ModelParts.Part(side < 0f ? "LegL" : "LegR", hips, new Vector3(side * 0.28f, -0.2f, -0.15f), mesh =>
            {
                mesh.Add(ball, new Vector3(0f, -0.15f, 0.05f), new Vector3(0.32f, 0.6f, 0.45f), look.Hide);
                mesh.Add(Primitives.Cylinder(0.07f, 0.55f, 6), new Vector3(0f, -0.55f, -0.08f), Vector3.One, look.Stripe, Rotations.Euler(-15f, 0f, 0f));
                mesh.Add(ball, new Vector3(0f, -0.82f, 0.1f), new Vector3(0.18f, 0.08f, 0.35f), look.Stripe);
            });
        }

        var animator = model.AddComponent<Animator>();
        // A new controller is created for this raptor, not shared with the rest of the pack.
        animator.Controller = RaptorAnimatorController.Create();
        animator.CullWhenUnseen = true;
        raptor.animator = animator;
        return raptor;
    }
}
