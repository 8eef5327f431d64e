/*
 * Builds the town level in one pass: its tuning sizes the road tiles, tuning, tiles and crowd go
 * to the shared level builder, and the sun, sky and fog are added afterwards.
 */
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.BonusMonster.Content;

/// <summary>Downtown: the dinosaur stomps up a busy high street after a crowd running for their lives.</summary>
public static class TownScene
{
    public const string Name = "BonusMonsterTown";

    private const string LevelAsset = "levels/bonus_monster_town";

    public static void Build(Scene scene)
    {
        var tuning = BonusMonsterLevelParts.Tuning(LevelAsset);
        // The road is 6 wider than the play zone, so 3 spare on each side: a zone 12 wide gets a
        // road of 18.
        var tiles = TownTiles.Create(tuning.playZoneSize.X + 6f, 4);
        var level = BonusMonsterLevelParts.Level(tuning, tiles, TownsfolkModel.Crowd);
        Sun.Add(1f, pitch: 50f, yaw: 30f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#9FD3F5");
        atmosphere.ambient = new Color(0.46f, 0.46f, 0.5f);
        atmosphere.fogStart = 35f;
        atmosphere.fogEnd = 80f;
    }
}
