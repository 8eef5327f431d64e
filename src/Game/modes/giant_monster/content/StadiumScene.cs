/*
 * Assembles the stadium in one call. The tuning comes first since the level and the decor both
 * depend on it, and the atmosphere is attached to the level's scene object once that exists.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>The stadium: a monster truck drifts and charges round a dirt arena under the floodlights, the crowd packed in the stands.</summary>
public static class StadiumScene
{
    public const string Name = "GiantMonsterStadium";

    private const string LevelAsset = "levels/giant_monster_stadium";

    public static void Build(Scene scene)
    {
        var tuning = GiantMonsterLevelParts.Tuning(LevelAsset);
        var level = GiantMonsterLevelParts.Level(tuning, new GiantMonsterLevelParts.Monster(MonsterTruckModel.Build, new Vector3(0f, 0.9f, 2.9f), 1.8f, ("#FFD23F", "#FF6B35")));
        GiantMonsterLevelParts.Cameras(level, new Vector3(0f, 9.5f, -10f), new Vector3(0f, 22f, -26f), 52f);
        Sun.Add(0.95f, pitch: 62f, yaw: 25f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#5D7FB9");
        atmosphere.ambient = new Color(0.46f, 0.45f, 0.52f);
        atmosphere.fogStart = 60f;
        atmosphere.fogEnd = 150f;
        // The barrier, stands and floodlights are placed outwards from this radius, so changing it
        // in the tuning moves them too.
        StadiumDecor.Build(tuning.arenaRadius);
    }
}
