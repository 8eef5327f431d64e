/*
 * Assembles one runnable townsperson from primitives and returns its Character with every
 * reference filled in. The root carries the Character, the trigger and the death effect, while the
 * body hangs below it as Visual, Model and then the jointed parts. The animator sits on Model and
 * moves those parts by name. Build needs nothing to be called first, and the Look decides only
 * colours, hat and skirt, so every person shares the same skeleton and trigger.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.BonusMonsters;

namespace Tundrels.Modes.BonusMonster.Content;

/// <summary>
/// A townsperson running from the dinosaur: a round body in a shirt, legs in trousers or a skirt, a big head
/// with hair and sometimes a hat, and arms that wave. Faces +z (away from the dinosaur), about 1.8 tall.
/// </summary>
internal static class TownsfolkModel
{
    /// <summary>A look: skin, hair, shirt and trousers, and an optional hat colour.</summary>
    public readonly record struct Look(string Skin, string Hair, string Shirt, string Trousers, string? Hat = null, bool Skirt = false);

    private const float TriggerRadius = 0.6f;

    /// <summary>
    /// The name labels the root object only. The trigger layer comes from the caller and goes on
    /// the trigger object alone, not on the body.
    /// </summary>
    public static Character Build(Transform parent, string name, Look look, int triggerLayer, IReadOnlyList<string> bubbleTexts)
    {
        var root = new SceneObject(name, parent);
        var person = root.AddComponent<Character>();
        var visual = new SceneObject("Visual", root.Transform);
        var model = new SceneObject("Model", visual.Transform);
        // One unit sphere serves for nearly all the round shapes; its diameter is 1, so each scale
        // below reads directly as the finished size.
        var ball = Primitives.Sphere(0.5f, 12, 8);

        // Part positions are relative to their parent, and each part's origin is the joint it
        // turns about. Down one leg that gives 0.8 - 0.05 - 0.72 = 0.03 for the middle of the
        // shoe, which keeps the feet on the ground.
        var hips = ModelParts.Part("Hips", model.Transform, new Vector3(0f, 0.8f, 0f), mesh =>
        {
            mesh.Add(ball, new Vector3(0f, 0.35f, 0f), new Vector3(0.62f, 0.8f, 0.5f), look.Shirt);
            // A skirt look colours the hips like the shirt and, further down, the legs like the
            // skin, so its trousers colour goes unused.
            mesh.Add(ball, new Vector3(0f, 0.02f, 0f), new Vector3(0.56f, 0.3f, 0.46f), look.Skirt ? look.Shirt : look.Trousers);
        });
        var head = ModelParts.Part("Head", hips, new Vector3(0f, 0.78f, 0f), mesh =>
        {
            mesh.Add(ball, new Vector3(0f, 0.25f, 0f), new Vector3(0.55f), look.Skin);
            // The hair is slightly wider than the head but flatter, and set higher and further
            // back, so it caps the skull and leaves the face showing.
            mesh.Add(ball, new Vector3(0f, 0.38f, -0.04f), new Vector3(0.58f, 0.36f, 0.56f), look.Hair);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Add(ball, new Vector3(side * 0.1f, 0.26f, 0.25f), new Vector3(0.11f, 0.14f, 0.06f), "#FFFFFF");
                mesh.Add(ball, new Vector3(side * 0.1f, 0.26f, 0.28f), new Vector3(0.05f, 0.07f, 0.03f), "#1B1B1B");
            }

            // Mouth wide open in a scream.
            mesh.Add(ball, new Vector3(0f, 0.12f, 0.25f), new Vector3(0.12f, 0.12f, 0.05f), "#7A2230");
            // No hat colour means no hat; otherwise a wide thin cylinder makes the brim and a
            // narrower, taller one the crown.
            if (look.Hat is { } hat)
            {
                mesh.Add(Primitives.Cylinder(0.36f, 0.05f, 12), new Vector3(0f, 0.5f, 0f), Vector3.One, hat);
                mesh.Add(Primitives.Cylinder(0.22f, 0.22f, 12), new Vector3(0f, 0.62f, 0f), Vector3.One, hat);
            }
        });
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The names must stay in step with the bones that the townsfolk motions swing. The
            // meshes hang below the origin, so a swing turns the arm at the shoulder and the leg
            // at the hip.
            ModelParts.Part(side < 0f ? "ArmL" : "ArmR", hips, new Vector3(side * 0.3f, 0.6f, 0f), mesh =>
            {
                mesh.Add(Primitives.Capsule(0.08f, 0.5f, 8), new Vector3(0f, -0.22f, 0f), Vector3.One, look.Shirt);
                mesh.Add(ball, new Vector3(0f, -0.5f, 0f), new Vector3(0.14f), look.Skin);
            });
            ModelParts.Part(side < 0f ? "LegL" : "LegR", hips, new Vector3(side * 0.13f, -0.05f, 0f), mesh =>
            {
                mesh.Add(Primitives.Capsule(0.09f, 0.65f, 8), new Vector3(0f, -0.33f, 0f), Vector3.One, look.Skirt ? look.Skin : look.Trousers);
                mesh.Add(ball, new Vector3(0f, -0.72f, 0.06f), new Vector3(0.16f, 0.1f, 0.26f), "#3A2E2A");
            });
        }

        var animator = model.AddComponent<Animator>();
        animator.Controller = TownsfolkAnimatorController.Create();
        animator.CullWhenUnseen = true;
        person.animator = animator;
        person.visual = visual.Transform;
        // Parented to the head, so the speech bubble's anchor follows its turns and bobbing.
        person.bubbleTransform = MonsterRig.Point("Bubble", head, new Vector3(0f, 0.9f, 0f));
        // Copied into a collection of its own, so changing one person's texts leaves the shared
        // tuning list alone.
        person.bubbleTexts = [.. bubbleTexts];

        // Attached to the root and not to the visual, so animation does not shift the catch area.
        // Centred at 1 with a radius of 0.6, it spans heights 0.4 to 1.6.
        var trigger = new SceneObject("Trigger", root.Transform) { Layer = triggerLayer };
        trigger.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.Radius = TriggerRadius;
        sphere.IsTrigger = true;
        person.trigger = trigger;
        person.deathParticle = Effects.FallPuff(MonsterRig.Point("Death Effect", root.Transform, new Vector3(0f, 1f, 0f)).SceneObject);
        return person;
    }

    /// <summary>The town's crowd: office workers, tourists, joggers and kids, all in bright colours.</summary>
    public static readonly Look[] Crowd =
    [
        new("#F2C9A0", "#3A2618", "#3FA7F5", "#2C4A6E"),
        new("#B97A4F", "#1B1B1B", "#FFC93C", "#4A4A4A", Hat: "#2C2C2C"),
        new("#FADCC0", "#E8D07A", "#FF8FC7", "#FF8FC7", Skirt: true),
        new("#8A5A3B", "#1B1B1B", "#5CCB5F", "#6B4A2E"),
        new("#E0A878", "#8C3B2A", "#FFFFFF", "#2E5E4E", Hat: "#FF6B6B"),
        new("#F2C9A0", "#9AA5B1", "#A77BF3", "#C9C08A", Hat: "#E8D07A"),
        new("#B97A4F", "#3A2618", "#FF9F1C", "#FF9F1C", Skirt: true),
        new("#FADCC0", "#C98B3A", "#FF6B6B", "#2C4A6E"),
    ];
}
