using System.Numerics;
using SmartCameras;
using SmartGame.Games;
using Tundrels.Cameras;
using Tundrels.Collectibles;
using Tundrels.Content;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Rendering;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.Levels.Timelines;

namespace Tundrels.Modes.Practice;

/// <summary>
/// Small practice arenas for the level progression until the hazard modes bring the real ones: a round
/// ground of the level's colour with a ring of posts, where a stand-in hazard knocks participants out
/// until one is left, so a whole match runs from the opening to the reward.
/// </summary>
public static class PracticeLevelScenes
{
    public const string Meadow = "PracticeMeadow";
    public const string Harbour = "PracticeHarbour";
    public const string Glacier = "PracticeGlacier";
    public const string Field = "PracticeField";

    private const float FieldSize = 22f;
    private const float FieldNodeSize = 0.5f;

    private const float IntroSeconds = 2.2f;

    public static void BuildMeadow(Scene scene) => Build("#7BC96F", "#F2A541");

    public static void BuildHarbour(Scene scene) => Build("#C9B79C", "#2E86DE");

    public static void BuildGlacier(Scene scene) => Build("#DFF3FF", "#74B9FF");

    /// <summary>The path-finding practice: a square field of crates, rocks and a broken wall on a navigation grid.</summary>
    public static void BuildField(Scene scene)
    {
        var game = RunningGame();
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<PracticeFieldLevel>();
        level.gridGraph = new GridGraph
        {
            Width = (int)(FieldSize / FieldNodeSize),
            Depth = (int)(FieldSize / FieldNodeSize),
            NodeSize = FieldNodeSize,
            AgentRadius = 0.35f,
        };
        level.playerController = PlayerTemplates.PathfindingController(game.Setting);
        level.aiBrain = PracticeFieldAi.Brain();
        Furnish(obj, level);
        PracticeField.Build(FieldSize);
    }

    private static void Build(string groundColour, string postColour)
    {
        var game = RunningGame();
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<PracticeLevel>();
        level.playerController = PlayerTemplates.Controller<Fraymark.Players.PlayerController>(game.Setting);
        Arena(groundColour, postColour);
        Furnish(obj, level);
    }

    private static Game RunningGame() => Game.Instance ?? throw new InvalidOperationException("A practice arena needs the game to be running.");

    /// <summary>What every practice level has: the generated look, the cameras, the pick-ups and the stand-in hazard.</summary>
    private static void Furnish(SceneObject obj, LevelSceneDefault level)
    {
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);
        MatchCameras.Build(level, new MatchCameraLayout(
            PlayOffset: new Vector3(0f, 12f, -11f),
            PlayFieldOfView: 50f,
            WinOffset: new Vector3(0f, 2.2f, -9.5f),
            WinFieldOfView: 32f,

            // A fall lies back, away from the play camera: look down on it from above the feet.
            DefeatOffset: new Vector3(0f, 7f, -3.8f),
            DefeatFieldOfView: 40f,

            // The opening sweeps down from high over the arena to the play view.
            IntroFrom: new Vector3(9f, 10f, 9f),
            IntroLookAt: Vector3.Zero,
            IntroSeconds: IntroSeconds));
        PickUpTemplates.AddDrops(obj);

        var hazard = obj.AddComponent<PracticeHazard>();
        var strike = new SceneObject("Strike");
        hazard.strikeEffect = Effects.FallPuff(strike);
    }

    private static void Arena(string groundColour, string postColour)
    {
        Sun.Add(1.05f, pitch: 52f, yaw: -35f);

        SceneShapes.Add("Ground", Primitives.Cylinder(8f, 0.5f, 48), groundColour, new Vector3(0f, -0.25f, 0f));
        var post = new Material("Post", Color.FromHex(postColour));
        const int posts = 10;
        for (var i = 0; i < posts; i++)
        {
            var angle = MathF.Tau * i / posts;
            SceneShapes.Add($"Post {i}", Primitives.Cylinder(0.25f, 1.2f), post, new Vector3(MathF.Sin(angle) * 7f, 0.6f, MathF.Cos(angle) * 7f));
        }
    }
}
