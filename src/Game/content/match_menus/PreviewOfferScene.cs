/*
 * Assembles the template that the vehicle offer is previewed with. CreateTemplate makes a root
 * holding an OfferScene, hangs the character and the quad bike under it, and stores the parts the
 * offer works with in that component's fields. OfferController links the offer's two triggers to
 * character moves, while Burst makes a particle system for each answer. The caller gets the
 * component, ready to pass to the offer menu's setup.
 */
using System.Numerics;
using CharacterGenerators;
using Menus.RewardedVehicules;
using Tundrels.Content.Characters;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// An offer scene to look at the vehicle offer with: the player's character beside a chunky quad
/// bike of boxes and wheels, with a shower of gold bits for yes and a grey puff for no.
/// </summary>
internal static class PreviewOfferScene
{
    /// <summary>
    /// Character data may be null: the generator component is still added, but the scene's
    /// reference to it stays null, so code using that field must allow for it. The layer is only
    /// stored on the scene here, not applied to the objects.
    /// </summary>
    public static OfferScene CreateTemplate(CharacterGeneratorData? characterData, int layer)
    {
        var root = SceneObject.CreateTemplate("Quad Offer");
        var scene = root.AddComponent<OfferScene>();
        scene.layerMenu = layer;

        var character = SceneObject.CreateTemplate("Character", root.Transform);
        character.Transform.LocalPosition = new Vector3(-0.75f, 0f, 0.2f);
        character.Transform.LocalRotation = Rotations.Euler(0f, 20f, 0f);
        CharacterSkeleton.Build(character);
        var generator = character.AddComponent<CharacterGenerator>();
        generator.CharacterGeneratorData = characterData;
        scene.characterGenerator = characterData is null ? null : generator;
        var animator = character.AddComponent<Animator>();
        animator.Controller = OfferController();
        scene.characterAnimator = animator;

        var quad = SceneObject.CreateTemplate("Quad", root.Transform);
        quad.Transform.LocalPosition = new Vector3(0.7f, 0f, -0.2f);
        quad.Transform.LocalRotation = Rotations.Euler(0f, 35f, 0f);
        Quad(quad.Transform);
        scene.vehiculeRootTransform = quad.Transform;

        scene.acceptParticleSystem = Burst(root.Transform, "Accept", Color.FromHex("#FFC93C"), Color.FromHex("#FFF1B0"), 3.5f);
        // Parented to the quad rather than the root, so the grey puff rises from the vehicle,
        // while the gold shower is centred between the character and the bike.
        scene.refuseParticleSystem = Burst(quad.Transform, "Refuse", Color.FromHex("#C8CED6"), Color.FromHex("#8A95A3"), 1.6f);
        return scene;
    }

    /// <summary>The standard moves, with the offer's answers: a victory pose for yes, a wave goodbye for no.</summary>
    private static AnimatorController OfferController()
    {
        // Starts from the standard humanoid controller and adds to it. The transitions start from
        // any state, so an answer can interrupt whichever move is playing.
        var controller = HumanoidAnimatorController.Create();
        controller.AddAnyStateTransition(HumanoidAnimatorController.WinState, 0.2f, TransitionCondition.Trigger(OfferScene.AcceptTrigger));
        controller.AddAnyStateTransition(HumanoidAnimatorController.HelloState, 0.2f, TransitionCondition.Trigger(OfferScene.RefuseTrigger));
        return controller;
    }

    /// <summary>
    /// Builds the bike from unit cubes, where the last vector is the scale and so the real size:
    /// the body is 0.32 high around 0.55, spanning 0.39 to 0.71. The parts overlap slightly so that
    /// no gaps show.
    /// </summary>
    private static void Quad(Transform quad)
    {
        SceneShapes.Part(quad, "Body", Primitives.Cube(1f), "#FF6B6B", new Vector3(0f, 0.55f, 0f), new Vector3(0.75f, 0.32f, 1.25f));
        SceneShapes.Part(quad, "Seat", Primitives.Cube(1f), "#1B3A4B", new Vector3(0f, 0.78f, -0.2f), new Vector3(0.5f, 0.14f, 0.55f));
        SceneShapes.Part(quad, "Nose", Primitives.Cube(1f), "#FF8A5B", new Vector3(0f, 0.66f, 0.55f), new Vector3(0.62f, 0.2f, 0.3f));
        SceneShapes.Part(quad, "Bars", Primitives.Cube(1f), "#2A2F36", new Vector3(0f, 0.98f, 0.42f), new Vector3(0.78f, 0.07f, 0.07f));
        SceneShapes.Part(quad, "Stem", Primitives.Cube(1f), "#2A2F36", new Vector3(0f, 0.85f, 0.45f), new Vector3(0.07f, 0.3f, 0.07f));
        foreach (var (x, z) in new[] { (-0.48f, 0.42f), (0.48f, 0.42f), (-0.48f, -0.42f), (0.48f, -0.42f) })
        {
            // The centre height equals the 0.28 radius, so the wheel just touches the ground at
            // zero. Change both together.
            var wheel = SceneShapes.Part(quad, "Wheel", Primitives.Cylinder(0.28f, 0.26f), "#2A2F36", new Vector3(x, 0.28f, z), Vector3.One);
            // Tips the cylinder from upright onto its side, so its axis runs across the bike. The
            // hub is a child and turns with it; being 0.28 long against the wheel's 0.26, it
            // sticks out 0.01 on each side.
            wheel.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
            SceneShapes.Part(wheel.Transform, "Hub", Primitives.Cylinder(0.12f, 0.28f), "#FFC93C", Vector3.Zero, Vector3.One);
        }
    }

    /// <summary>
    /// Makes a one-shot burst of 40 bits, 0.8 above its parent. The given speed is the upper limit
    /// and 60% of it the lower, so 3.5 gives 2.1 to 3.5 and 1.6 gives 0.96 to 1.6.
    /// </summary>
    private static ParticleSystem Burst(Transform parent, string name, Color start, Color end, float speed)
    {
        var obj = SceneObject.CreateTemplate(name + " Burst", parent);
        obj.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var burst = obj.AddComponent<ParticleSystem>();
        // White and unlit, so the bits show the start and end colours without tint or shading from
        // the scene's light.
        burst.Material = new Material(name + " Bits", Color.White) { Unlit = true };
        burst.Loop = false;
        burst.Bursts.Add(new ParticleBurst(0f, 40));
        burst.SpeedMin = speed * 0.6f;
        burst.SpeedMax = speed;
        burst.LifetimeMin = 0.7f;
        burst.LifetimeMax = 1.2f;
        burst.SizeMin = 0.08f;
        burst.SizeMax = 0.16f;
        burst.Gravity = 4f;
        burst.StartColor = start;
        burst.EndColor = end;
        burst.Shape = ParticleShape.Hemisphere;
        return burst;
    }
}
