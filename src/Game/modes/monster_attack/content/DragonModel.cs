/*
 * Builds a dragon from primitives gathered into a few posable parts and returns the DragonAim that
 * drives it. The root takes the world position and yaw, while a scaled Model child carries the
 * Animator and the body. Hips is made first because neck, tail, wings and legs all hang from it,
 * each drawn around its own pivot. The part names match the HumanoidBone values that
 * DragonPerchMotion and DragonBreatheMotion pose, so a renamed part needs its motions changed too.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.MonsterAttacks;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// The dragon perched over the arena: a scaled body on clawed hind legs, a long tail, a neck and horned head
/// that turn toward the zone it strikes, and great wings. The model faces +z; its look is a set of colours.
/// </summary>
internal static class DragonModel
{
    /// <summary>A dragon's colours: scales, belly, wing membrane, horns and eyes, and whether it wears the big horns.</summary>
    public readonly record struct Look(string Scales, string Belly, string Wing, string Horn, string Eye, bool BigHorns);

    /// <summary>The dragon at <paramref name="at"/> facing <paramref name="yaw"/> degrees, watching <paramref name="monster"/>'s strikes.</summary>
    public static DragonAim Build(Monster monster, Vector3 at, float yaw, Look look)
    {
        var root = new SceneObject("Dragon");
        root.Transform.Position = at;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var model = new SceneObject("Model", root.Transform);
        // The scale sits on the child, so all offsets below are in unscaled units: hips at height
        // 2 end up 3.8 above the root.
        model.Transform.LocalScale = new Vector3(1.9f);
        // The sphere is one unit across, so each scale given with it reads as the full width,
        // height and length of that piece.
        var ball = Primitives.Sphere(0.5f, 14, 10);

        var hips = ModelParts.Part("Hips", model.Transform, new Vector3(0f, 2f, 0f), mesh =>
        {
            mesh.Add(ball, Vector3.Zero, new Vector3(1.8f, 1.6f, 2.8f), look.Scales, Rotations.Euler(-15f, 0f, 0f));
            mesh.Add(ball, new Vector3(0f, -0.35f, 0.2f), new Vector3(1.4f, 1.1f, 2.2f), look.Belly, Rotations.Euler(-15f, 0f, 0f));
            for (var i = 0; i < 5; i++)
            {
                // The spikes follow the slope of the back, from height 0.85 at z 0.8 down to 0.65
                // at z -1.
                mesh.Add(Primitives.Cone(0.16f, 0.45f, 4), new Vector3(0f, 0.85f - (i * 0.05f), 0.8f - (i * 0.45f)), Vector3.One, look.Horn, Rotations.Euler(-20f, 0f, 0f));
            }
        });

        // Neck and head form one rigid part pivoting at the base of the neck, so a rotation of
        // Head swings the entire neck.
        var neck = ModelParts.Part("Head", hips, new Vector3(0f, 0.7f, 1.2f), mesh =>
        {
            for (var i = 0; i < 4; i++)
            {
                mesh.Add(ball, new Vector3(0f, 0.35f * i, 0.3f * i), new Vector3(0.75f - (i * 0.05f)), i % 2 == 0 ? look.Scales : look.Belly);
            }

            var head = new Vector3(0f, 1.45f, 1.25f);
            mesh.Add(ball, head, new Vector3(0.9f, 0.75f, 1.3f), look.Scales);
            mesh.Add(ball, head + new Vector3(0f, -0.2f, 0.55f), new Vector3(0.7f, 0.4f, 0.8f), look.Belly);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Add(ball, head + new Vector3(side * 0.34f, 0.15f, 0.35f), new Vector3(0.18f), look.Eye);
                var horn = look.BigHorns ? new Vector3(1.4f) : Vector3.One;
                mesh.Add(Primitives.Cone(0.1f, 0.6f, 6), head + new Vector3(side * 0.28f, 0.45f, -0.35f), horn, look.Horn, Rotations.Euler(-55f, 0f, side * -15f));
            }
        });
        // As a child of the neck part, the mouth follows each turn of the head. Its z of 2 lies
        // just inside the muzzle, which ends at 1.25 + 0.55 + 0.4 = 2.2.
        var mouth = new SceneObject("Mouth", neck).Transform;
        mouth.LocalPosition = new Vector3(0f, 1.3f, 2f);

        // Along the head: the jet's +y points where the head looks.
        mouth.LocalRotation = Rotations.Euler(-90f, 0f, 0f);

        ModelParts.Part("Spine", hips, new Vector3(0f, 0f, -1.3f), mesh =>
        {
            for (var i = 0; i < 6; i++)
            {
                // Widths shrink from 0.9 to 0.25 over the six segments; an eighth would turn
                // negative, so a longer tail needs a smaller step.
                var size = 0.9f - (i * 0.13f);
                mesh.Add(ball, new Vector3(0f, -0.15f * i, -0.5f - (i * 0.55f)), new Vector3(size, size * 0.85f, 1.1f), i % 2 == 0 ? look.Scales : look.Belly);
            }

            // The tip stands where a seventh segment would, at -0.15 * 6 and -0.5 - 6 * 0.55, so
            // it must move if the count or spacing changes.
            mesh.Add(Primitives.Cone(0.35f, 0.7f, 4), new Vector3(0f, -0.9f, -3.8f), new Vector3(1f, 0.3f, 1f), look.Horn, Rotations.Euler(-90f, 0f, 0f));
        });

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ModelParts.Part(side < 0f ? "ArmL" : "ArmR", hips, new Vector3(side * 0.7f, 0.6f, 0.3f), mesh =>
            {
                // Tilted by 75 degrees, the 2.6 long spar starts almost at the wing's pivot, which
                // keeps it attached while the wing beats.
                mesh.Add(Primitives.Cylinder(0.08f, 2.6f, 6), new Vector3(side * 1.3f, 0.4f, 0f), Vector3.One, look.Scales, Rotations.Euler(0f, 0f, side * 75f));
                for (var finger = 0; finger < 3; finger++)
                {
                    var spread = finger * 0.65f;
                    mesh.Add(ball, new Vector3(side * (1.2f + (spread * 0.6f)), 0.1f, -0.45f - spread), new Vector3(2.4f, 0.06f, 1.1f), look.Wing, Rotations.Euler(0f, side * (20f + (finger * 18f)), side * 12f));
                }
            });
            // The soles meet the root's height exactly: 2 - 0.45 - 1.45 - 0.1 = 0. Changing the
            // hip or leg offsets makes the dragon float or sink.
            ModelParts.Part(side < 0f ? "LegL" : "LegR", hips, new Vector3(side * 0.65f, -0.45f, -0.4f), mesh =>
            {
                mesh.Add(ball, new Vector3(0f, -0.3f, 0.1f), new Vector3(0.6f, 1f, 0.9f), look.Scales);
                mesh.Add(Primitives.Cylinder(0.18f, 0.9f, 8), new Vector3(0f, -1f, 0f), Vector3.One, look.Scales);
                mesh.Add(ball, new Vector3(0f, -1.45f, 0.25f), new Vector3(0.45f, 0.2f, 0.8f), look.Horn);
            });
        }

        var animator = model.AddComponent<Animator>();
        animator.Controller = DragonAnimatorController.Create();
        var aim = root.AddComponent<DragonAim>();
        (aim.monster, aim.animator) = (monster, animator);
        aim.breath = MonsterAttackEffects.Breath(mouth.SceneObject);
        return aim;
    }
}
