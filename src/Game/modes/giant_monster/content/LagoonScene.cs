/*
 * Assembles the lagoon in one call. The tuning is loaded first because it feeds both the level
 * and, through its arena radius, the decor. The level's scene object then carries the sky, ambient
 * light and fog.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>The lagoon: a shark hunts the shallows of a reef where everyone wades between sandbanks, more sharks circling in the deep beyond.</summary>
public static class LagoonScene
{
    public const string Name = "GiantMonsterLagoon";

    private const string LevelAsset = "levels/giant_monster_lagoon";

    public static void Build(Scene scene)
    {
        var tuning = GiantMonsterLevelParts.Tuning(LevelAsset);
        // No monster exists yet at this point, so the shark's builder is passed as a method that
        // takes one.
        var level = GiantMonsterLevelParts.Level(tuning, new GiantMonsterLevelParts.Monster(SharkModel.Build, new Vector3(0f, 0.7f, 3.6f), 1.1f, ("#FF4D4D", "#FFE066"), new Vector3(1.5f, 1.5f, 7f)));
        GiantMonsterLevelParts.Cameras(level, new Vector3(0f, 10f, -10.5f), new Vector3(-16f, 17f, -20f), 52f);
        Sun.Add(0.9f, pitch: 58f, yaw: -20f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#9FDDF7");
        atmosphere.ambient = new Color(0.38f, 0.42f, 0.46f);
        atmosphere.fogStart = 45f;
        atmosphere.fogEnd = 130f;
        LagoonDecor.Build(tuning.arenaRadius);
    }
}
