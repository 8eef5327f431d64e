/*
 * Builds the home level in code from the HomeIslandLook asset and hangs the results on one
 * LevelMenuHome component. The terrain's height function is the common base: the path samples it,
 * the stops are cut from the path, and the ground paint, pads and decor are laid from both, so
 * Build has to keep its steps in that order. The walker comes before the home camera, which aims
 * at the walker's transform.
 */
using System.Numerics;
using CharacterGenerators;
using MiraboltTools.Menus;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Camp;
using Tundrels.Content.Characters;
using Tundrels.Content.HomePoints;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Splines;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.Levels.MenuHomes;
using Tundrels.Levels.MenuHomes.Characters;

namespace Tundrels.Content.Home;

/// <summary>
/// The home island: a lobed green island with a hill, a beach and a sea round it, a closed path of
/// stops, palms, pines, rocks and flowers, the player's character on its walker, the home camera
/// that follows it, and the camp in its clearing inside the path.
/// </summary>
public static class HomeIslandScene
{
    public const string Name = "HomeIsland";

    public static void Build(Scene scene)
    {
        var look = AssetDatabase.Default.Load<HomeIslandLook>(HomeIslandLook.AssetName);
        var terrain = new HomeIslandTerrain(look);
        var obj = new SceneObject("Home Island");
        var level = obj.AddComponent<LevelMenuHome>();

        Light();
        Sea(look);
        var path = Path(look, terrain, level);
        var stops = Stops(look, path);
        level.island = Island(look, terrain, path, stops);
        SceneShapes.Add("Decor", HomeIslandDecor.Build(look, terrain, path, stops), new Material("Decor"), Vector3.Zero);
        level.progressionController = Walker(look);
        level.cameraMenuHome = HomeCamera(look, level.progressionController);
        (level.camp, level.cameraCamp) = CampBuilder.Build(terrain.Height, TundrelGameModule.Instance?.characterGeneratorData);

        level.progressionPointModuleLevel = HomePointTemplates.Level();
        level.progressionPointModuleShop = HomePointTemplates.Shop();
        // The game module's generator data may come through as null, but a missing MenuManager
        // throws here, so it has to exist before Build runs.
        level.progressionPointModuleCashmachine = HomePointTemplates.Cashmachine(MenuManager.Instance!.MenuList.Cashmachine);
    }

    private static void Light()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(48f, -30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1.1f;
    }

    private static void Sea(HomeIslandLook look)
    {
        // The two discs overlap, so the shallows sit 0.02 higher (-0.45 against -0.47) to show on
        // top of the wide sea.
        SceneShapes.Add("Sea", Primitives.Cylinder(look.islandRadius * 6f, 0.2f, 48), look.sea, new Vector3(0f, HomeIslandTerrain.SeaLevel - 0.12f, 0f));
        SceneShapes.Add("Shallows", Primitives.Cylinder(look.islandRadius * 1.3f, 0.2f, 48), look.shallows, new Vector3(0f, HomeIslandTerrain.SeaLevel - 0.1f, 0f));
    }

    // A wobbly ring at walking height, lifted onto the ground it crosses.
    private static Spline Path(HomeIslandLook look, HomeIslandTerrain terrain, LevelMenuHome level)
    {
        var carrier = new SceneObject("Path").AddComponent<SplineComponent>();
        var spline = carrier.Spline;
        const int controlPoints = 16;
        for (var i = 0; i < controlPoints; i++)
        {
            var angle = MathF.Tau * i / controlPoints;
            // The factor of 3 gives three bulges a lap, and the sine keeps the radius within one
            // pathWobble of pathRadius. At i = 0 the sine of 0.7 adds about 0.64 of the wobble.
            var radius = look.pathRadius + (look.pathWobble * MathF.Sin((3f * angle) + 0.7f));
            var x = MathF.Cos(angle) * radius;
            var z = MathF.Sin(angle) * radius;
            // The ground is sampled only at these 16 points; between them the spline's own curve
            // sets the height, so fewer points would follow the hill less closely.
            spline.AddPoint(new Vector3(x, terrain.Height(x, z) + 0.05f, z));
        }

        // The last point lies at 337.5 degrees, one step short of a full turn, so closing the
        // spline adds the final stretch without a doubled point.
        spline.Closed = true;
        level.spline = carrier;
        return spline;
    }

    private static List<Vector3> Stops(HomeIslandLook look, Spline path)
    {
        var stops = new List<Vector3>();
        for (var i = 0; i < look.pointCount; i++)
        {
            // Dividing by the full count leaves room for the stretch back to the start: 8 stops on
            // a path of length 40 fall at 0, 5 and so on up to 35. A count of zero gives an empty
            // list.
            path.GetPointAtDistance(path.Length * i / look.pointCount, out var position, out _);
            new SceneObject($"Point {i}") { Transform = { Position = position } }.AddComponent<ProgressionPoint>();
            stops.Add(position);
        }

        return stops;
    }

    private static Island Island(HomeIslandLook look, HomeIslandTerrain terrain, Spline path, IReadOnlyList<Vector3> stops)
    {
        // The ground gets an empty mesh of its own because GroundMesh, set as the source below, is
        // cached per look and shared between builds.
        var ground = SceneShapes.Add("Ground", new Mesh("Island Ground"), new Material("Ground"), Vector3.Zero);
        var island = ground.AddComponent<Island>();
        island.meshFilter = ground.GetComponent<MeshRenderer>();
        island.sourceMesh = terrain.GroundMesh();
        island.defaultColor = Color.FromHex(look.sand);
        island.colorDatas = look.ColorDatas();

        Modifier(island, "Grass", Vector3.Zero, look.islandRadius * 0.76f, 0, "grass");
        // Without wobble the path discs reach in to pathRadius - 0.95, so this edge leaves a band
        // 0.65 wide between meadow and path.
        Modifier(island, "Meadow", Vector3.Zero, look.pathRadius - 1.6f, 1, "meadow");
        // A modifier's reach shrinks with its height, so path and pads sit at sea level and keep their full width on the hill.
        var along = path.Length / MathF.Ceiling(path.Length / 0.9f);
        // The step is rounded so that whole discs fit the loop: a length of 40 takes 45 steps of
        // about 0.89. With a radius of 0.95 neighbouring discs overlap, so the strip has no gaps.
        for (var d = 0f; d < path.Length; d += along)
        {
            path.GetPointAtDistance(d, out var position, out _);
            Modifier(island, "Path", position with { Y = 0f }, 0.95f, 2, "path");
        }

        // The stops are flat pads, so the character stands level on each.
        foreach (var stop in stops)
        {
            var pad = Modifier(island, "Pad", stop with { Y = 0f }, 1.5f, 3, "pad");
            pad.modifyDepth = true;
            // The position was flattened to Y = 0, so the stop's height travels here instead,
            // including the path's 0.05 lift.
            pad.depth = stop.Y;
        }

        return island;
    }

    private static IslandModifier Modifier(Island island, string name, Vector3 at, float radius, int order, string colorKey)
    {
        var obj = new SceneObject(name, island.Transform) { Transform = { Position = at } };
        var modifier = obj.AddComponent<IslandModifier>();
        modifier.island = island;
        modifier.radius = radius;
        modifier.order = order;
        modifier.modifyColor = true;
        modifier.colorKey = colorKey;
        return modifier;
    }

    private static ProgressionController Walker(HomeIslandLook look)
    {
        var obj = new SceneObject("Walker");
        // The walker stays inactive until its parts are joined up, so nothing in it runs half
        // wired. New references belong before the SetActive(true) call at the end.
        obj.SetActive(false);
        var walker = obj.AddComponent<ProgressionController>();
        walker.speed = look.walkerSpeed;

        var visualObject = new SceneObject("Character Visual", obj.Transform);
        var visual = visualObject.AddComponent<CharacterVisual>();
        var model = new SceneObject("Model", visualObject.Transform);
        visual.root = model;
        var character = new SceneObject("Character", model.Transform);
        CharacterSkeleton.Build(character);
        var generator = character.AddComponent<CharacterGenerator>();
        generator.CharacterGeneratorData = TundrelGameModule.Instance?.characterGeneratorData;
        visual.characterGenerator = generator;
        var animator = character.AddComponent<Animator>();
        animator.Controller = HomeCharacterAnimation.Create();
        visual.animator = animator;
        var head = visualObject.AddComponent<CharacterAnimator>();
        head.animator = animator;
        visual.characterAnimator = head;

        // The bubble anchor and particles hang beside the model, not under it, so moving or hiding
        // the model object leaves them alone.
        var bubble = new SceneObject("Bubble Anchor", visualObject.Transform);
        bubble.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        visual.bubblePositionTransform = bubble.Transform;
        var particles = new SceneObject("Particles", visualObject.Transform);
        visual.particleRoot = particles;
        visual.spawnParticleSystem = Effects.SpawnPop(new SceneObject("Spawn Pop", particles.Transform));

        walker.characterVisual = visual;
        obj.SetActive(true);
        return walker;
    }

    // The target runs a little ahead of the character; the camera stands outward and above it, looking at the character.
    private static CameraMenuHome HomeCamera(HomeIslandLook look, ProgressionController walker)
    {
        var target = new SceneObject("Home Camera Target");
        var group = target.AddComponent<CameraTargetGroup>();
        group.Add(target.Transform);

        // Create leaves the follow offset to CameraMenuHome, which is why the distance factors are
        // handed to it below.
        var camera = IslandCamera.Create<CameraMenuHome>("Camera Menu Home", look.cameraFieldOfView, target.Transform, walker.Transform);
        camera.cameraTargetTransform = target.Transform;
        camera.cameraTargetGroup = group;
        camera.cameraTargetDistance = look.cameraTargetDistance;
        camera.distanceXZFactor = look.cameraDistanceXZ;
        camera.distanceYFactor = look.cameraDistanceY;
        return camera;
    }
}
