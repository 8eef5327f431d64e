using System.Collections.Concurrent;
using System.Numerics;
using CharacterGenerators;
using MiraboltTools.Tycoons;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Characters;
using Tundrels.Content.Home;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.MenuHomes.InCampCharacters;

namespace Tundrels.Content.Camp;

/// <summary>
/// The camp on the home island: every building with a stage per level and a look per choice, its
/// price tag's anchor, its confetti and its own camera; the villagers facing the campfire; and the
/// camp camera looking over it all from the front.
/// </summary>
public static class CampBuilder
{
    /// <summary>
    /// Shared by every stage: the colours are in the mesh's vertices, so looks differ by mesh and
    /// never by material.
    /// </summary>
    private static readonly Material Painted = new("Camp");

    // The island is rebuilt after every match; its stages never change, so they are modelled once a run.
    // Icons are not kept with them: at 160 px each, all of them would outweigh the meshes.
    private static readonly ConcurrentDictionary<(string Kind, int Level, int Look), Mesh> Stages = new();

    /// <summary>Builds the camp on ground whose height <paramref name="groundHeight"/> gives; its buildings follow the camp's saved store.</summary>
    public static (MiraboltTools.Tycoons.Camp Camp, CameraCamp Camera) Build(
        Func<float, float, float> groundHeight, CharacterGeneratorData? characters)
    {
        ArgumentNullException.ThrowIfNull(groundHeight);
        var layout = AssetDatabase.Default.Load<CampLayout>(CampLayout.AssetName);
        var store = TycoonManager.Instance?.DataStore
            ?? throw new InvalidOperationException("The camp is built before its store was loaded.");

        var campObject = new SceneObject("Camp");
        var camp = campObject.AddComponent<MiraboltTools.Tycoons.Camp>();
        var view = CampCamera(layout);
        var feet = layout.buildings.Select(placing => new Vector3(placing.x, groundHeight(placing.x, placing.z), placing.z)).ToList();
        var campView = CampViewpoint(layout, feet);
        Vector3? campfire = null;
        for (var i = 0; i < feet.Count; i++)
        {
            var placing = layout.buildings[i];
            var at = feet[i];
            var data = store.GetElementByName(placing.name)
                ?? throw new AssetException($"Asset '{CampLayout.AssetName}': buildings: '{placing.name}' is not an element of '{CampStore.AssetName}'.");
            var element = Building(campObject.Transform, layout, placing, data, at, campView);
            camp.tycoonElements.Add(element);
            view.cameraTargetGroup!.Add(element.Transform);
            if (placing.kind == CampModels.Campfire)
            {
                campfire = at;
            }
        }

        if (campfire is { } fire)
        {
            Villagers(campObject.Transform, layout, fire, groundHeight, characters);
        }

        return (camp, view);
    }

    // Where the camp camera will stand: out from the island's middle on the camp's side, like its follow rule.
    private static Vector3 CampViewpoint(CampLayout layout, List<Vector3> feet)
    {
        // An empty layout gives zero here instead of dividing by a count of 0.
        var centre = feet.Count == 0 ? Vector3.Zero : feet.Aggregate(Vector3.Zero, (sum, foot) => sum + foot) / feet.Count;
        // The side is the direction from the world's origin to the buildings' average. With a
        // centre of (0, 1, 10) and both distances 15, the viewpoint is (0, 16, 25).
        return centre + (centre.Flattened().Normalized() * layout.cameraDistanceXZ) + (Vector3.UnitY * layout.cameraDistanceY);
    }

    private static TycoonElement Building(Transform parent, CampLayout layout, CampLayout.Building placing, DataElement data, Vector3 at, Vector3 campView)
    {
        var obj = new SceneObject(placing.name, parent);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotations.Euler(0f, placing.yaw, 0f);
        var element = obj.AddComponent<TycoonElement>();
        element.dataElement = data;
        // An additive kind's mesh holds only what its level adds, so the level below has to stay
        // visible with it; the other kinds' meshes are complete in themselves.
        element.evolutionType = CampModels.Additive(placing.kind)
            ? TycoonElement.EvolutionTypes.CurrentAndPrevious
            : TycoonElement.EvolutionTypes.Current;

        // The smaller count wins, as CampModels.Stage throws past its last level: 4 modelled
        // levels and 3 in the store give stages 0 to 2.
        var levels = Math.Min(CampModels.LevelCount(placing.kind), data.numberOfLevel);
        for (var level = 0; level < levels; level++)
        {
            // Level 0 ignores the look, so one is enough. Higher levels take the store's count,
            // which may not exceed CampPalette.Looks or CampModels.Stage throws.
            element.levelStages.Add(Stage(obj.Transform, placing.kind, level, level == 0 ? 1 : data.numberOfChoice));
        }

        var tag = new SceneObject("Tag Anchor", obj.Transform);
        tag.Transform.LocalPosition = new Vector3(0f, placing.tagHeight, 0f);
        element.tycoonButtonTransform = tag.Transform;
        element.unlockParticleSystem = Confetti(obj.Transform);
        // Has to follow the level loop: FramingReach reads the bounds of the meshes hung on the
        // stages there, and with no stages at all its Max would throw.
        element.cameraTycoonElement = BuildingCamera(layout, placing, at, campView, FramingReach(layout, element.levelStages));
        return element;
    }

    private static TycoonElement.LevelStage Stage(Transform building, string kind, int level, int looks)
    {
        var stage = new SceneObject($"Level {level}", building);
        var levelStage = new TycoonElement.LevelStage { stageObject = stage };
        var meshes = new List<Mesh>();
        // A choice count of 0 still yields one look, so a stage always has a mesh to show and to
        // measure.
        for (var look = 0; look < Math.Max(1, looks); look++)
        {
            var lookObject = new SceneObject($"Look {look}", stage.Transform);
            var mesh = StageOf(kind, level, look);
            var renderer = lookObject.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = Painted;
            lookObject.SetActive(false);
            levelStage.lookObjects.Add(lookObject);
            meshes.Add(mesh);
        }

        // The stage and each look under it start inactive, and nothing in this class turns them
        // on; both must be active for a look to be seen.
        stage.SetActive(false);
        // Select is lazy, so thumbnails are rendered only when the result is enumerated, and again
        // on each enumeration. They come in the same order as lookObjects.
        levelStage.drawSpriteChoices = () => meshes.Select(CampIcons.Icon);
        return levelStage;
    }

    // Shared by every world: a mesh is never changed once made.
    private static Mesh StageOf(string kind, int level, int look) =>
        Stages.GetOrAdd((kind, level, look), static key => CampModels.Stage(key.Kind, key.Level, key.Look));

    // How much farther than the layout's framing a building's camera stands: enough for its tallest and widest stages.
    private static float FramingReach(CampLayout layout, List<TycoonElement.LevelStage> stages)
    {
        var extents = stages.SelectMany(stage => stage.lookObjects)
            .Select(look => look.GetComponent<MeshRenderer>()!.Mesh!.Bounds).ToList();
        var tallest = extents.Max(bounds => bounds.Max.Y);
        // Measured from the building's own origin, so its yaw makes no difference.
        var widest = extents.Max(bounds => MathF.Max(Vector3.Abs(bounds.Min).Flattened().Length(), Vector3.Abs(bounds.Max).Flattened().Length()));
        // Never below 1, so small buildings keep the layout's distance. With frame sizes 2.6 and
        // 1.6, a stage 3 tall and 2.24 wide gives max(1.15, 1.4) = 1.4.
        return MathF.Max(1f, MathF.Max(tallest / layout.buildingCameraFrameHeight, widest / layout.buildingCameraFrameRadius));
    }

    private static ParticleSystem Confetti(Transform building)
    {
        var obj = new SceneObject("Unlock Confetti", building);
        obj.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var confetti = Effects.SpawnPop(obj);
        // Replaces the pop effect's first burst, so SpawnPop must have left at least one in the
        // list.
        confetti.Bursts[0] = new ParticleBurst(0f, 70);
        confetti.ShapeRadius = 1.2f;
        (confetti.SpeedMin, confetti.SpeedMax) = (4f, 7.5f);
        (confetti.SizeMin, confetti.SizeMax) = (0.12f, 0.22f);
        return confetti;
    }

    // From the camp view's side, so a tap flies in rather than round; aimed under the foot so the
    // building stands clear of the looks panel; as far back as its tallest and widest stages need.
    private static ManagedVirtualCamera BuildingCamera(CampLayout layout, CampLayout.Building placing, Vector3 at, Vector3 campView, float reach)
    {
        var toward = (campView - at).Flattened().Normalized();
        // Reach scales distance and height alike, which keeps the direction from the foot: at 1.4,
        // 7.5 out and 5 up become 10.5 and 7. The aim drop below is not scaled.
        var position = at + (toward * layout.buildingCameraDistance * reach) + (Vector3.UnitY * layout.buildingCameraHeight * reach);
        var aim = at - (Vector3.UnitY * layout.buildingCameraAimDrop);
        return MatchCameras.Create<ManagedVirtualCamera>($"Camera {placing.name}", position, aim, layout.cameraFieldOfView);
    }

    private static CameraCamp CampCamera(CampLayout layout)
    {
        var target = new SceneObject("Camp Camera Target");
        var group = target.AddComponent<CameraTargetGroup>();

        var camera = IslandCamera.Create<CameraCamp>("Camera Camp", layout.cameraFieldOfView, target.Transform, target.Transform);
        camera.cameraTargetGroup = group;
        // CampViewpoint uses these same two layout values to predict where this camera stands, so
        // a change to the rule here must be made there too.
        camera.distanceXZFactor = layout.cameraDistanceXZ;
        camera.distanceYFactor = layout.cameraDistanceY;
        return camera;
    }

    private static void Villagers(Transform camp, CampLayout layout, Vector3 campfire, Func<float, float, float> groundHeight, CharacterGeneratorData? characters)
    {
        for (var i = 0; i < layout.villagers.Count; i++)
        {
            var (x, z) = (layout.villagers[i].x, layout.villagers[i].z);
            var obj = new SceneObject($"Villager {i}", camp);
            obj.Transform.Position = new Vector3(x, groundHeight(x, z), z);
            // Aiming at the villager's own height keeps the body upright on uneven ground; only
            // the turn about the vertical is left.
            obj.Transform.LookAt(campfire with { Y = obj.Transform.Position.Y });
            CharacterSkeleton.Build(obj);
            var generator = obj.AddComponent<CharacterGenerator>();
            generator.CharacterGeneratorData = characters;
            var animator = obj.AddComponent<Animator>();
            animator.Controller = HumanoidAnimatorController.Create();
            var villager = obj.AddComponent<InCampCharacter>();
            villager.characterGenerator = generator;
            villager.animator = animator;
            // Villagers are left inactive once wired up, and nothing in this class wakes them.
            obj.SetActive(false);
        }
    }
}
