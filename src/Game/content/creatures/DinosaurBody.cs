/*
 * Builds the dinosaur under a given parent as a tree of bones with primitive shapes merged onto
 * them, then attaches the animator that poses it. The hips carry the head, tail, arms and legs, so
 * a turn of the hips moves the whole body, and each callback adds shapes in its own bone's space.
 * Bone names tie the model to the motions, which pose Hips, Head, Spine, the arms and the legs.
 * The jaw hinge is posed by none of those motions and is handed out in the result for callers to
 * turn.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Creatures;

/// <summary>
/// A low-poly dinosaur on two heavy legs, with a long tapering tail, little arms, and a big head whose
/// lower jaw hangs on a hinge, posed by an animator that blends standing into running and bites on a
/// trigger. It faces +z; at scale 1 its mouth is about four units ahead of its feet.
/// </summary>
internal static class DinosaurBody
{
    private const string Hide = "#5E8C3A";
    private const string Dark = "#46702B";
    private const string Belly = "#C9C08A";
    private const string Stripe = "#3B5E25";
    private const string Tooth = "#F5F1E2";

    /// <summary>What the modes wire up: the model with its animator, its drawn parts, and the bones that move on their own.</summary>
    public sealed record Parts(Transform Model, Animator Animator, MonsterRig Rig, Transform Hips, Transform Head, Transform Jaw, Transform Tail);

    public static Parts Build(Transform parent)
    {
        var model = new SceneObject("Model", parent);
        var rig = new MonsterRig(model.Transform);
        // Radius 0.5 makes the ball one unit across, so the scales passed with it below read
        // directly as full widths, heights and lengths.
        var ball = Primitives.Sphere(0.5f, 14, 10);

        // The hip height follows from the legs: the leg joint is 0.35 lower, the foot centre 2.15
        // below that and the foot 0.15 thick to its sole, which puts the sole at about -0.05.
        // Changing the leg lengths means changing 2.6 too.
        var hips = rig.Part("Hips", model.Transform, new Vector3(0f, 2.6f, 0f), mesh =>
        {
            mesh.Add(ball, Vector3.Zero, new Vector3(1.9f, 2f, 3.4f), Hide, Rotations.Euler(-12f, 0f, 0f));
            // Narrower than the hide but set lower, so it shows only underneath: before the tilt
            // it reaches down to -1.1 against the hide's -1.
            mesh.Add(ball, new Vector3(0f, -0.45f, 0.3f), new Vector3(1.5f, 1.3f, 2.6f), Belly, Rotations.Euler(-12f, 0f, 0f));
            mesh.Add(ball, new Vector3(0f, 0.75f, 1.45f), new Vector3(1.15f, 1.4f, 1.4f), Hide, Rotations.Euler(-35f, 0f, 0f));
            for (var i = 0; i < 5; i++)
            {
                mesh.Add(Primitives.Cube(1f), new Vector3(0f, 0.95f - (i * 0.06f), 0.9f - (i * 0.55f)), new Vector3(1.95f, 0.12f, 0.22f), Stripe, Rotations.Euler(-12f, 0f, 0f));
            }
        });

        var head = rig.Part("Head", hips, new Vector3(0f, 1.35f, 1.95f), mesh =>
        {
            mesh.Add(ball, new Vector3(0f, 0.1f, 0.75f), new Vector3(1.15f, 0.95f, 1.9f), Hide);
            mesh.Add(ball, new Vector3(0f, 0.42f, 0.45f), new Vector3(0.95f, 0.45f, 1.2f), Dark);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Add(ball, new Vector3(side * 0.47f, 0.32f, 0.55f), new Vector3(0.24f, 0.26f, 0.26f), "#F6D64A");
                mesh.Add(ball, new Vector3(side * 0.55f, 0.32f, 0.6f), new Vector3(0.1f, 0.18f, 0.12f), "#1B1B1B");
                mesh.Add(Primitives.Cube(1f), new Vector3(side * 0.42f, 0.5f, 0.55f), new Vector3(0.3f, 0.08f, 0.4f), Stripe, Rotations.Euler(0f, 0f, side * -12f));
                // Turned by 180 degrees to point down, the upper teeth run from z 0.55 to 1.55 on
                // each side.
                for (var i = 0; i < 5; i++)
                {
                    mesh.Add(Primitives.Cone(0.06f, 0.22f, 5), new Vector3(side * 0.44f, -0.32f, 0.55f + (i * 0.25f)), Vector3.One, Tooth, Rotations.Euler(180f, 0f, 0f));
                }
            }
        });

        // The hinge sits at the back of the mouth; the jaw hangs forward from it.
        var jaw = MonsterRig.Point("Jaw Hinge", head, new Vector3(0f, -0.25f, 0.2f));
        // The mesh has no offset from the hinge, so turning the hinge swings the jaw about the
        // back of the mouth.
        rig.Part("Jaw", jaw, Vector3.Zero, mesh =>
        {
            mesh.Add(ball, new Vector3(0f, -0.12f, 0.7f), new Vector3(0.95f, 0.35f, 1.55f), Belly);
            mesh.Add(ball, new Vector3(0f, -0.05f, 0.65f), new Vector3(0.98f, 0.28f, 1.5f), Hide);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // With the hinge's 0.2 added, these sit at z 0.75 to 1.5 in head space, between
                // the upper teeth and further in (0.36 against 0.44), so the rows interlock when
                // the mouth shuts.
                for (var i = 0; i < 4; i++)
                {
                    mesh.Add(Primitives.Cone(0.05f, 0.18f, 5), new Vector3(side * 0.36f, 0.08f, 0.55f + (i * 0.25f)), Vector3.One, Tooth);
                }
            }
        });

        rig.Part("Spine", hips, new Vector3(0f, 0.25f, -1.5f), mesh =>
        {
            // Balls 1.5 long and 0.75 apart overlap by half, shrinking from 1.3 to 0.42 wide. They
            // share one bone, so the tail swings as a single stiff piece.
            for (var i = 0; i < 5; i++)
            {
                var size = 1.3f - (i * 0.22f);
                mesh.Add(ball, new Vector3(0f, 0.1f - (i * 0.12f), -0.55f - (i * 0.75f)), new Vector3(size, size * 0.9f, 1.5f), i % 2 == 0 ? Hide : Dark);
            }
        });

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Arms and legs have their origin at the joint and their shapes hang below it, so a
            // swing pivots at the shoulder or hip.
            rig.Part(side < 0f ? "ArmL" : "ArmR", hips, new Vector3(side * 0.7f, -0.1f, 1.35f), mesh =>
            {
                mesh.Add(Primitives.Capsule(0.12f, 0.7f, 8), new Vector3(0f, -0.3f, 0.05f), Vector3.One, Hide);
                mesh.Add(Primitives.Cone(0.05f, 0.16f, 4), new Vector3(0f, -0.65f, 0.15f), Vector3.One, Tooth, Rotations.Euler(120f, 0f, 0f));
            });
            rig.Part(side < 0f ? "LegL" : "LegR", hips, new Vector3(side * 0.8f, -0.35f, -0.15f), mesh =>
            {
                mesh.Add(ball, new Vector3(0f, -0.35f, 0.1f), new Vector3(0.8f, 1.4f, 1.2f), Hide);
                mesh.Add(Primitives.Cylinder(0.26f, 1.3f, 9), new Vector3(0f, -1.35f, -0.15f), Vector3.One, Dark, Rotations.Euler(-12f, 0f, 0f));
                mesh.Add(ball, new Vector3(0f, -2.15f, 0.25f), new Vector3(0.6f, 0.3f, 1.1f), Dark);
                for (var toe = -1; toe <= 1; toe++)
                {
                    mesh.Add(Primitives.Cone(0.06f, 0.25f, 4), new Vector3(toe * 0.18f, -2.2f, 0.85f), Vector3.One, Tooth, Rotations.Euler(90f, 0f, 0f));
                }
            });
        }

        var animator = model.AddComponent<Animator>();
        animator.Controller = DinosaurAnimatorController.Create();
        // The tail is looked up by name, so this string must match the part built under the hips
        // above.
        return new Parts(model.Transform, animator, rig, hips, head, jaw, hips.Find("Spine")!);
    }
}
