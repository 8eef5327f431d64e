using System.Numerics;
using CharacterGenerators;
using Fraymark.Players;
using Fraymark.Players.PlayerVisualModules;
using SmartGame.Games;
using Tundrels.Collectibles;
using Tundrels.Content.Characters;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Games;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Content.Match;

/// <summary>
/// The participant templates every match level uses: a controller with the body's trigger volume and a
/// pick-up collector, and the generated-character look with its animations, particles and name anchor.
/// </summary>
public static class PlayerTemplates
{
    /// <summary>Height of the name label's anchor: just above the head.</summary>
    private const float NameHeight = 2.05f;
    private const float TriggerRadius = 0.35f;

    /// <summary>A plain controller of type <typeparamref name="T"/>, its trigger on the players' layer.</summary>
    public static T Controller<T>(Setting setting)
        where T : PlayerController, new()
    {
        var root = SceneObject.CreateTemplate("Player Controller");
        var controller = root.AddComponent<T>();

        var trigger = SceneObject.CreateTemplate("Trigger Player", root.Transform);
        trigger.Layer = setting.layerTriggerPlayer;
        // Half the capsule's height of 1.6, so its lower end sits at the root's origin, where the
        // feet are.
        trigger.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var volume = trigger.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Radius = TriggerRadius;
        volume.Height = 1.6f;
        controller.triggerPlayer = trigger;

        var collector = SceneObject.CreateTemplate("Collector", root.Transform).AddComponent<Collector>();
        collector.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        collector.radius = 0.9f;
        // A mask takes one bit for each layer, while Layer is a plain number: 1 << 11 gives 2048,
        // which selects layer 11 alone. Passing 11 itself would select layers 0, 1 and 3.
        collector.layerMask = 1 << PickUpTemplates.Layer;
        controller.collector = collector;
        return controller;
    }

    /// <summary>A controller that walks a navigation grid: its character body, path seeker and avoidance agent added.</summary>
    public static PlayerControllerMoveOnPathfinding PathfindingController(Setting setting) => PathfindingController<PlayerControllerMoveOnPathfinding>(setting);

    /// <summary>A path-finding controller of type <typeparamref name="T"/>, with its character body, path seeker and avoidance agent.</summary>
    public static T PathfindingController<T>(Setting setting)
        where T : PlayerControllerMoveOnPathfinding, new()
    {
        var controller = Controller<T>(setting);
        controller.characterController = controller.SceneObject.AddComponent<CharacterBody>();
        controller.seeker = controller.SceneObject.AddComponent<Seeker>();
        controller.rvoController = controller.SceneObject.AddComponent<AvoidanceController>();
        return controller;
    }

    /// <summary>A path-finding controller of type <typeparamref name="T"/> whose body and avoidance agent are <paramref name="radius"/> wide and <paramref name="height"/> tall.</summary>
    public static T SizedWalker<T>(Setting setting, float radius, float height)
        where T : PlayerControllerMoveOnPathfinding, new()
    {
        var controller = PathfindingController<T>(setting);
        var body = controller.characterController!;
        body.Radius = radius;
        body.Height = height;
        body.Center = new Vector3(0f, height / 2f, 0f);
        controller.rvoController!.Radius = radius;
        return controller;
    }

    /// <summary>A generated character with the runner's modules: pop-in, animations, dust, the human's ring, a puff on a fall.</summary>
    public static PlayerVisual Visual(CharacterGeneratorData generatorData)
    {
        var root = SceneObject.CreateTemplate("Player Visual");
        var visual = root.AddComponent<PlayerVisual>();
        var model = SceneObject.CreateTemplate("Model", root.Transform);
        visual.root = model;

        var character = SceneObject.CreateTemplate("Character", model.Transform);
        CharacterSkeleton.Build(character);
        var generator = character.AddComponent<CharacterGenerator>();
        generator.CharacterGeneratorData = generatorData;
        visual.characterGenerator = generator;
        var animator = character.AddComponent<Animator>();
        animator.Controller = HumanoidAnimatorController.Create();

        // Nothing in a match reads a character's bones, only the eye: off screen (and headless) it is not posed.
        animator.CullWhenUnseen = true;

        var skin = model.AddComponent<PlayerSkinSetter>();
        skin.type = PlayerSkinSetter.Types.PlayerMaterial;
        skin.playerCharacterGenerator = generator;

        var look = SceneObject.CreateTemplate("Runner", model.Transform).AddComponent<PlayerDefault>();
        look.animator = animator;
        look.playerObject = character.Transform;

        var name = SceneObject.CreateTemplate("Name Anchor", root.Transform);
        name.Transform.LocalPosition = new Vector3(0f, NameHeight, 0f);
        visual.floatingNameTransform = name.Transform;

        var pop = Module<SpawnParticle>(model, "Spawn Pop");
        pop.popParticleSystem = Effects.SpawnPop(pop.SceneObject);
        var dust = Module<RunParticle>(model, "Run Dust");
        dust.runParticleSystem = Effects.RunDust(dust.SceneObject);
        var ring = Module<PlayerIndicator>(model, "Human Ring");
        ring.playerIndicatorParticleSystem = Effects.HumanRing(ring.SceneObject);
        var puff = Module<KilledParticle>(model, "Fall Puff");
        puff.killedParticleSystem = Effects.FallPuff(puff.SceneObject);
        var hide = SceneObject.CreateTemplate("Shrink Away", model.Transform).AddComponent<KilledHide>();
        hide.rootTransform = character.Transform;
        hide.delay = 1.2f;
        return visual;
    }

    /// <summary>
    /// Gives each module an object of its own, which its particle system then shares. That is why
    /// HumanRing can move its object without shifting the other effects.
    /// </summary>
    private static T Module<T>(SceneObject model, string name)
        where T : PlayerVisualModule, new() => SceneObject.CreateTemplate(name, model.Transform).AddComponent<T>();
}
