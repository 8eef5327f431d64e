/*
 * Turns each kind into one elephant template for the waves to copy. Elephant puts the check boxes
 * and effects on an unscaled root, then Rig builds the body under a scaled Model object, one
 * merged mesh per bone. Legs and head hang from the hips, trunk and ears from the head. Sizes set
 * on the root must therefore be scaled by hand, while those inside the rig are in model units and
 * scale with the Model.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeWaves;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>
/// The stampede's elephants: a low-poly body on four pillar legs, a swaying trunk, fanning ears and
/// tusks, in a few greys and sizes. The model is rigged under humanoid bone names (see
/// <see cref="ElephantAnimatorController"/>); the object faces +z, the way it walks.
/// </summary>
public static class ElephantTemplates
{
    /// <summary>
    /// Height of the hips above the ground in model units. A leg starts 0.35 lower and its pad ends
    /// 1.16 below that, so the feet stop 0.04 above zero; change it together with the leg sizes.
    /// </summary>
    private const float BodyHeight = 1.55f;

    /// <summary>A size and skin of elephant: length along the lane, scale of the model, hide and shadowed-hide colours.</summary>
    public readonly record struct Kind(float Length, float Scale, string Hide, string Dark);

    public static List<WaveObject> Create(IReadOnlyList<Kind> kinds) => [.. kinds.Select(kind => (WaveObject)Elephant(kind))];

    private static WaveObjectElephant Elephant(Kind kind)
    {
        var root = SceneObject.CreateTemplate($"Elephant {kind.Length:0.#}");
        var elephant = root.AddComponent<WaveObjectElephant>();
        elephant.size = kind.Length;
        elephant.checkCenter = new Vector3(0f, 1f, 0f);
        // Extents are half sizes, so the box is exactly kind.Length long. The model is not
        // stretched to that length, only scaled, so a kind's Length and Scale have to be chosen to
        // match.
        elephant.checkExtents = new Vector3(0.65f * kind.Scale, 1f, kind.Length / 2f);
        // Half the length plus this box's own half depth puts its near face at the front of the
        // body box: a length of 3.2 gives a centre at 4.1 and a reach from 1.6 to 6.6.
        elephant.checkPlayerFrontCenter = new Vector3(0f, 1f, (kind.Length / 2f) + 2.5f);
        elephant.checkPlayerFrontExtents = new Vector3(0.9f * kind.Scale, 1f, 2.5f);

        var visual = SceneObject.CreateTemplate("Visual", root.Transform);
        elephant.visual = visual;
        var model = SceneObject.CreateTemplate("Model", visual.Transform);
        model.Transform.LocalScale = new Vector3(kind.Scale);
        var animator = model.AddComponent<Animator>();
        animator.Controller = ElephantAnimatorController.Create();

        // A herd of forty: only the ones in view are posed.
        animator.CullWhenUnseen = true;
        elephant.animator = animator;
        // Comes after the animator is made, because each ear takes a reference to it.
        Rig(model.Transform, kind.Hide, kind.Dark, animator);

        var mark = SceneObject.CreateTemplate("Exclamation", root.Transform);
        // The height is in model units times the scale: 3.15 at scale 1, about 3.53 at scale 1.12.
        mark.Transform.LocalPosition = new Vector3(0f, (BodyHeight + 1.6f) * kind.Scale, 0.8f);
        elephant.particleSystemExclamation = DodgeWaveEffects.Exclamation(mark);
        TemplateParts.Effect(root.Transform, "Dust", new Vector3(0f, 0.1f, -kind.Length / 2f), DodgeWaveEffects.HerdDust);
        return elephant;
    }

    private static void Rig(Transform model, string hide, string dark, Animator animator)
    {
        var ball = Primitives.Sphere(0.5f, 12, 8);

        var body = new MergedMesh();
        body.Add(ball, Vector3.Zero, new Vector3(1.5f, 1.35f, 2.5f), hide);
        body.Add(ball, new Vector3(0f, 0.25f, -0.2f), new Vector3(1.35f, 1.05f, 2f), hide);
        body.Add(Primitives.Cylinder(0.05f, 0.7f, 6), new Vector3(0f, 0.05f, -1.3f), Vector3.One, dark, Rotations.Euler(-35f, 0f, 0f));
        var hips = body.BuildTemplate("Hips", model);
        hips.Transform.LocalPosition = new Vector3(0f, BodyHeight, 0f);

        var head = new MergedMesh();
        head.Add(ball, Vector3.Zero, new Vector3(0.95f, 0.95f, 0.9f), hide);
        foreach (var side in new[] { -1f, 1f })
        {
            head.Add(ball, new Vector3(side * 0.3f, 0.12f, 0.38f), new Vector3(0.1f), "#1E1E24");
            head.Add(Primitives.Cone(0.07f, 0.55f, 8), new Vector3(side * 0.22f, -0.32f, 0.42f), Vector3.One, "#F4EBD9", Rotations.Euler(70f, 0f, 0f));
        }

        var headBone = head.BuildTemplate("Head", hips.Transform);
        headBone.Transform.LocalPosition = new Vector3(0f, 0.35f, 1.45f);

        var trunk = new MergedMesh();
        for (var i = 0; i < 4; i++)
        {
            // Each segment is thinner than the last, from 0.17 down to 0.095. They sit 0.3 apart
            // but are 0.34 long, so they overlap and leave no gap, and the squared offset curls
            // the tip forward: 0, 0.04, 0.16, 0.36.
            var radius = 0.17f - (i * 0.025f);
            trunk.Add(Primitives.Cylinder(radius, 0.34f, 10), new Vector3(0f, -0.15f - (i * 0.3f), 0.04f * i * i), Vector3.One, hide, Rotations.Euler(-8f * i, 0f, 0f));
        }

        // A child of the head, not of the hips, so a nod carries the trunk along and its own sway
        // adds to that.
        var trunkBone = trunk.BuildTemplate("Spine", headBone.Transform);
        trunkBone.Transform.LocalPosition = new Vector3(0f, -0.05f, 0.4f);

        foreach (var side in new[] { -1f, 1f })
        {
            var ear = new MergedMesh();
            // The quarter turn stands the flat cylinder up as a thin disc facing sideways, set
            // 0.32 out from the pivot. The walk and attack motions never pose the ears.
            ear.Add(Primitives.Cylinder(0.5f, 0.06f, 14), new Vector3(side * 0.32f, 0f, -0.05f), new Vector3(1f, 1f, 1.15f), dark, Rotations.Euler(0f, 0f, 90f));
            var earPivot = ear.BuildTemplate(side < 0 ? "Ear L" : "Ear R", headBone.Transform);
            earPivot.Transform.LocalPosition = new Vector3(side * 0.35f, 0.05f, -0.1f);
            var flap = earPivot.AddComponent<EarFlap>();
            (flap.animator, flap.side) = (animator, side);
        }

        // The motions find the legs by these names: ArmL swings with LegR and ArmR with LegL, so
        // swapping two names would break the diagonal gait.
        Leg(hips.Transform, "ArmL", new Vector3(-0.42f, -0.35f, 0.75f), hide, dark);
        Leg(hips.Transform, "ArmR", new Vector3(0.42f, -0.35f, 0.75f), hide, dark);
        Leg(hips.Transform, "LegL", new Vector3(-0.42f, -0.35f, -0.75f), hide, dark);
        Leg(hips.Transform, "LegR", new Vector3(0.42f, -0.35f, -0.75f), hide, dark);
    }

    // A pillar hanging from its hip, with a lighter foot pad.
    private static void Leg(Transform hips, string bone, Vector3 at, string hide, string dark)
    {
        var leg = new MergedMesh();
        // The leg's origin is near its top, so a swing turns it at the hip and not about its
        // middle.
        leg.Add(Primitives.Cylinder(0.24f, 1.1f, 10), new Vector3(0f, -0.5f, 0f), Vector3.One, hide);
        leg.Add(Primitives.Cylinder(0.27f, 0.12f, 10), new Vector3(0f, -1.1f, 0f), Vector3.One, dark);
        leg.BuildTemplate(bone, hips).Transform.LocalPosition = at;
    }
}
