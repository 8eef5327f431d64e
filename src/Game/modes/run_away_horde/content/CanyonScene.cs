/*
 * Builds the canyon level in one pass: tuning first, then track tiles and obstacle templates, then
 * the level that takes them together with the raptor looks, and last the cameras, sun and
 * atmosphere. The order matters, because the tiles take their width from the tuning, and the
 * cameras and atmosphere attach to the finished level.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>The canyon: a pack of raptors chases everyone down a dusty track between red rock walls, crates, rocks and fences in the way.</summary>
public static class CanyonScene
{
    public const string Name = "RunAwayHordeCanyon";

    private const string LevelAsset = "levels/run_away_horde_canyon";

    private static readonly RaptorModel.Look[] Pack = [new("#8A9A5B", "#5E6B3A", "#D8D2B0"), new("#9C8A5A", "#6B5B34", "#E0D6B5")];

    public static void Build(Scene scene)
    {
        // The obstacles take their trigger layer from the game's settings, so a build without a
        // running game stops here, before any template is made.
        var game = SmartGame.Games.Game.Instance ?? throw new InvalidOperationException("A run-away-horde level needs the game to be running.");
        var tuning = RunAwayHordeLevelParts.Tuning(LevelAsset);
        var tiles = TrackTiles.Create(new TrackTiles.Theme("#C9A36B", "#D9B77E", "#C29A62", TrackTiles.CanyonSides), tuning.playZoneSize.X, 3);
        // Crate is listed twice in different browns; the two entries become separate templates.
        var obstacles = ObstacleTemplates.Create(game.Setting, [(ObstacleTemplates.Kind.Crate, "#B07A45", "#7A5230"), (ObstacleTemplates.Kind.Rock, "#A35B3E", "#7E4630"), (ObstacleTemplates.Kind.Fence, "#C79A62", "#8A6338"), (ObstacleTemplates.Kind.Crate, "#9C6B3C", "#6B4828")]);
        var level = RunAwayHordeLevelParts.Level(tuning, tiles, obstacles, Pack);
        RunAwayHordeLevelParts.Cameras(level, new Vector3(0f, 8.5f, -11.5f), new Vector3(8f, 10f, -22f), 55f);
        Sun.Add(1f, pitch: 52f, yaw: 25f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#F2C48D");
        atmosphere.ambient = new Color(0.45f, 0.4f, 0.36f);
        atmosphere.fogStart = 30f;
        atmosphere.fogEnd = 70f;
    }
}
