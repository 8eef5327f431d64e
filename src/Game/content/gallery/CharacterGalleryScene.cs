/*
 * Sets up the gallery in one call to Build: ambient light, cameras, stage, then twelve characters
 * on four rising rows. Build picks a seed for each place, and Character turns it into an animated
 * figure. Stage and Build both derive their positions from the same spacing and row constants,
 * which is what keeps feet on the steps. After that GalleryCameraCycle and GalleryPerformer keep
 * the scene moving.
 */
using System.Numerics;
using CharacterGenerators;
using Tundrels.Content.Characters;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Gallery;

/// <summary>
/// A shop window of generated characters on a stage: normal looks in front, premium models behind,
/// each cycling its animations, while the view blends between a wide and a close camera.
/// </summary>
public static class CharacterGalleryScene
{
    public const string Name = "characters";

    private const int Columns = 3;
    private const int Rows = 4;
    private const float Spacing = 1.4f;
    private const float RowDepth = 1.7f;

    // Each row stands a step higher than the one in front, like bleachers, so no face is hidden.
    private const float RowRise = 0.45f;

    public static void Build(Scene scene)
    {
        var world = World.Current;
        world.Rendering.Settings.AmbientColor = new Color(0.52f, 0.5f, 0.6f);
        var data = AssetDatabase.Default.Load<CharacterGeneratorContent>(CharacterGeneratorContent.AssetName).Build();

        Views();
        // Even places get a normal seed and odd ones a premium model, with i / 2 stepping through
        // the premium list: places 1, 3 and 5 take entries 0, 1 and 2, wrapping at the end of the
        // list. The odd column count makes the pattern alternate between rows. The remainder needs
        // at least one premium entry, since a count of zero would throw.
        Stage();
        // Half normal looks, half premium models, mixed so every row shows both.
        var seeds = Enumerable.Range(0, Columns * Rows)
            .Select(i => i % 2 == 0 ? data.GenerateSeed(false) : new CharacterGeneratorDataDefault.JsonSeed { g = 1, h = i / 2 % data.premiums.Count }.ToText())
            .ToArray();
        for (var i = 0; i < seeds.Length; i++)
        {
            // Fills rows from the front, left to right in x: place 7 is row 2, column 1, so it
            // stands at x 0, height 0.9 and depth -3.4.
            var (row, column) = Math.DivRem(i, Columns);
            var x = (column - ((Columns - 1) * 0.5f)) * Spacing;
            Character(data, seeds[i], new Vector3(x, row * RowRise, -row * RowDepth), firstCue: i);
        }
        OverlayText.Add("Characters", new Vector2(0.5f, 0.92f), 110f);
    }

    private static void Views()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.ClearColor = Color.FromHex("#F7D9C4");
        camera.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, 1f);

        var wide = VirtualView("Wide View", new Vector3(0f, 4.4f, 10.5f), new Vector3(0f, 1.75f, -2.6f), 40f);
        var close = VirtualView("Close View", new Vector3(2.2f, 2.3f, 5.6f), new Vector3(0.7f, 1.2f, -0.4f), 40f);
        var cycle = camera.AddComponent<GalleryCameraCycle>();
        // The first entry is the one shown at the start.
        cycle.cameras = [wide, close];
    }

    private static VirtualCamera VirtualView(string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        // LookAt takes a transform rather than a point, so the point gets an object of its own.
        var target = new SceneObject(name + " Target");
        target.Transform.Position = lookAt;
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var camera = obj.AddComponent<VirtualCamera>();
        camera.LookAt = target.Transform;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    private static void Stage()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(48f, 150f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1.05f;

        SceneShapes.Add("Floor", Primitives.Plane(80f, 80f), "#9ED9A0", new Vector3(0f, -0.25f, 0f));
        for (var row = 0; row < Rows; row++)
        {
            var colour = row % 2 == 0 ? "#FFF1D6" : "#FFE0B8";
            // Higher rows get taller blocks rather than raised ones. Together with the centre
            // below, each top lands at row * RowRise, where the characters stand, and each bottom
            // at -0.3, just under the floor. Row 2 is 1.2 high and centred at 0.3, spanning -0.3
            // to 0.9.
            var step = new Vector3(Columns * Spacing + 0.6f, 0.3f + (row * RowRise), RowDepth);
            SceneShapes.Add($"Step {row}", Primitives.Cube(1f), colour, new Vector3(0f, (row * RowRise) - 0.15f - (row * RowRise * 0.5f), -row * RowDepth)).Transform.LocalScale = step;
        }

        SceneShapes.Add("Back Wall", Primitives.Cube(1f), "#FFD3DC", new Vector3(0f, 3f, -(Rows * RowDepth) - 0.6f)).Transform.LocalScale = new Vector3(30f, 8f, 0.3f);
        SceneShapes.Add("Stage Rim", Primitives.Cube(1f), "#F28C8C", new Vector3(0f, -0.2f, 0.95f)).Transform.LocalScale = new Vector3(Columns * Spacing + 0.8f, 0.25f, 0.25f);
    }

    private static void Character(CharacterGeneratorDataDefault data, string seed, Vector3 position, int firstCue)
    {
        var root = new SceneObject("Character " + seed);
        root.Transform.Position = position;
        CharacterSkeleton.Build(root);
        var generator = root.AddComponent<CharacterGenerator>();
        generator.CharacterGeneratorData = data;
        generator.Generate(seed, null);

        var animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidAnimatorController.Create();
        var performer = root.AddComponent<GalleryPerformer>();
        // The performer's Start begins its first cue through this animator and wraps firstCue to
        // its own cue list, so both must be set before it runs and any place number will do.
        performer.animator = animator;
        performer.firstCue = firstCue;
    }

}
