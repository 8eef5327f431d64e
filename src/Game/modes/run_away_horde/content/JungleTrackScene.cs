/*
 * Builds the jungle level in the same order as CanyonScene, through the same shared helpers, so a
 * change to how those are called has to be made in both. What differs is data: the asset, side
 * scenery, colours, obstacle mix, light and fog. The tuning comes first because the tiles need its
 * play zone width, and the level comes before the cameras and atmosphere that are attached to it.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>The jungle track: striped raptors chase everyone down a muddy path through thick jungle, fallen trunks and rocks crowding it.</summary>
public static class JungleTrackScene
{
    public const string Name = "RunAwayHordeJungle";

    private const string LevelAsset = "levels/run_away_horde_jungle";

    private static readonly RaptorModel.Look[] Pack = [new("#3F6E8C", "#26465A", "#D6E2E8"), new("#5A4A8C", "#36285A", "#E0D8F0")];

    public static void Build(Scene scene)
    {
        var game = SmartGame.Games.Game.Instance ?? throw new InvalidOperationException("A run-away-horde level needs the game to be running.");
        var tuning = RunAwayHordeLevelParts.Tuning(LevelAsset);
        var tiles = TrackTiles.Create(new TrackTiles.Theme("#4E7F36", "#7A5C3A", "#6A4E30", TrackTiles.JungleSides), tuning.playZoneSize.X, 3);
        // Two trunk entries in different browns make two trunk templates, alongside one rock and
        // one crate.
        var obstacles = ObstacleTemplates.Create(game.Setting, [(ObstacleTemplates.Kind.Trunk, "#6B4A2E", "#4A321E"), (ObstacleTemplates.Kind.Rock, "#8E8F86", "#6E6F68"), (ObstacleTemplates.Kind.Trunk, "#7A5632", "#553B22"), (ObstacleTemplates.Kind.Crate, "#A0693B", "#6E4828")]);
        var level = RunAwayHordeLevelParts.Level(tuning, tiles, obstacles, Pack);
        RunAwayHordeLevelParts.Cameras(level, new Vector3(0f, 8.5f, -11.5f), new Vector3(-8f, 10f, -22f), 55f);
        Sun.Add(0.95f, pitch: 55f, yaw: -30f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#BFE3C0");
        atmosphere.ambient = new Color(0.38f, 0.45f, 0.38f);
        // Fog runs from 25 to 60 here, nearer than the canyon's 30 to 70.
        atmosphere.fogStart = 25f;
        atmosphere.fogEnd = 60f;
    }
}
