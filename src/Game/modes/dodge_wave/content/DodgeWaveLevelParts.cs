using System.Numerics;
using SmartGame.Games;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Splines;
using Tundrels.Games;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>What every dodge-wave level is made of: the match on its grid, the wave manager with its lanes, the participants and the cameras.</summary>
public static class DodgeWaveLevelParts
{
    private const float IntroSeconds = 2.4f;
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 1.6f;
    private const float NodeSize = 0.5f;

    public static DodgeWaveTuning Tuning(string levelAsset) => DodgeWaveTuning.Of(Engine.Assets.AssetDatabase.Default, levelAsset);

    /// <summary>
    /// The match on a field <paramref name="fieldSize"/> wide (x) and deep (z) about the origin, crossed by
    /// <paramref name="lanes"/>, its waves copied from <paramref name="templates"/>; the scenery is the caller's.
    /// </summary>
    public static LevelDodgeWave Level(DodgeWaveTuning tuning, IReadOnlyList<WaveObject> templates, IEnumerable<Lane> lanes, Vector2 fieldSize)
    {
        var game = Game.Instance ?? throw new InvalidOperationException("A dodge-wave level needs the game to be running.");
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<LevelDodgeWave>();
        level.gridGraph = new GridGraph
        {
            Width = (int)MathF.Round(fieldSize.X / NodeSize),
            Depth = (int)MathF.Round(fieldSize.Y / NodeSize),
            NodeSize = NodeSize,
            AgentRadius = BodyRadius,
        };
        level.playerController = Controller(game.Setting);
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);
        level.aiBrain = DodgeWaveAi.Brain();

        // Built switched off: the manager orders its lanes when it wakes.
        var waves = new SceneObject("Waves", obj.Transform);
        waves.SetActive(false);
        var manager = waves.AddComponent<WaveManager>();
        manager.waveObjects = [.. templates];
        manager.lines = [.. lanes.Select(lane => Line(waves.Transform, lane))];
        tuning.ApplyTo(level, manager);
        waves.SetActive(true);

        PickUpTemplates.AddDrops(obj);
        return level;
    }

    /// <summary>The play camera follows the human from <paramref name="playOffset"/>; the opening sweeps in from high over the lanes' far end.</summary>
    public static void Cameras(LevelDodgeWave level, Vector3 playOffset, Vector3 introFrom, float fieldOfView) =>
        MatchCameras.Build(level, MatchCameraLayout.OverAField(playOffset, introFrom, fieldOfView, IntroSeconds));

    /// <summary>The participants' controller: a path-finding walker with the lane sensors, its body and agent sized alike.</summary>
    public static PlayerControllerDodgeWave Controller(Setting setting) => PlayerTemplates.SizedWalker<PlayerControllerDodgeWave>(setting, BodyRadius, BodyHeight);

    private static Line Line(Transform parent, Lane lane)
    {
        var path = Lanes.Path(lane, parent);
        var line = path.SceneObject.AddComponent<Line>();
        line.spline = path;
        return line;
    }
}
