using System.Numerics;
using SmartCameras;
using SmartGame.Games;
using Tundrels.Cameras;
using Tundrels.Collectibles;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Splines;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.Levels.DontFalls;
using Tundrels.Levels.Timelines;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.DontFall.Content;
/// <summary>What every don't-fall level is made of: the match, its players, lanes, platforms, cameras and pick-ups.</summary>
public static class DontFallLevelParts
{
    private const float IntroSeconds = 2.4f;
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 1.6f;

    /// <summary>The tuning authored in a level's data asset.</summary>
    public static DontFallTuning Tuning(string levelAsset) => DontFallTuning.Of(AssetDatabase.Default, levelAsset);

    /// <summary>The match with its players (the opponents thinking with the mode's brain), platform manager and pick-ups; the scenery is the caller's.</summary>
    public static LevelDontFall Level(DontFallTuning tuning, Func<Setting, List<Platform>> templates, IEnumerable<Lane> lanes)
    {
        var game = Game.Instance ?? throw new InvalidOperationException("A don't-fall level needs the game to be running.");
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<LevelDontFall>();
        level.playerController = Controller(game.Setting);
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);
        level.aiBrain = DontFallAi.Brain();

        // Built switched off: the manager orders its lanes when it wakes.
        var platforms = new SceneObject("Platforms", obj.Transform);
        platforms.SetActive(false);
        var manager = platforms.AddComponent<PlatformManager>();
        manager.platforms = templates(game.Setting);
        manager.lines = [.. lanes.Select(lane => Line(platforms.Transform, lane))];
        tuning.ApplyTo(level, manager);
        platforms.SetActive(true);
        level.woodLogManager = manager;

        PickUpTemplates.AddDrops(obj);
        return level;
    }

    /// <summary>The participants' controller: the players' trigger and collector, and a body to walk the decks with.</summary>
    public static PlayerControllerDontFall Controller(Setting setting)
    {
        var controller = PlayerTemplates.Controller<PlayerControllerDontFall>(setting);
        var body = controller.SceneObject.AddComponent<CharacterBody>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = new Vector3(0f, BodyHeight / 2f, 0f);
        controller.characterController = body;
        return controller;
    }

    /// <summary>A sun from over the left shoulder of the play camera, so the decks are lit and the sides shaded.</summary>
    public static void Sun(float intensity) => Tundrels.Content.Kit.Sun.Add(intensity, pitch: 55f, yaw: -30f);

    /// <summary>
    /// The play camera follows the human from <paramref name="playOffset"/>; the opening sweeps in from
    /// <paramref name="introFrom"/>, high over the far end of the lanes, down to the play view.
    /// </summary>
    public static void Cameras(LevelDontFall level, Vector3 playOffset, Vector3 introFrom, float fieldOfView) =>
        MatchCameras.Build(level, MatchCameraLayout.OverAField(playOffset, introFrom, fieldOfView, IntroSeconds));

    private static Line Line(Transform parent, Lane lane)
    {
        var path = Lanes.Path(lane, parent);
        var line = path.SceneObject.AddComponent<Line>();
        line.spline = path;
        return line;
    }

}
