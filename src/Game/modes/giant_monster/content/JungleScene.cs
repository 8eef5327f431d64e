/*
 * Assembles the jungle level by loading its tuning, building the match and monster from it, then
 * adding cameras, light and haze, with the scenery sized by the same arena radius as the grid.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>The jungle clearing: a dinosaur hunts on a round patch of trampled ground ringed by giant ferns and trees.</summary>
public static class JungleScene
{
    public const string Name = "GiantMonsterJungle";

    private const string LevelAsset = "levels/giant_monster_jungle";

    /// <summary>
    /// Needs a running Game, since Level throws without one.
    /// </summary>
    public static void Build(Scene scene)
    {
        var tuning = GiantMonsterLevelParts.Tuning(LevelAsset);
        // The mouth is 4.2 ahead of the feet, and the last vector, being non-zero, replaces the
        // usual defeat view.
        var level = GiantMonsterLevelParts.Level(tuning, new GiantMonsterLevelParts.Monster(TrexModel.Build, new Vector3(0f, 0.9f, 4.2f), 1.6f, ("#FF3B30", "#FFB347"), new Vector3(1.5f, 0.5f, 7f)));
        GiantMonsterLevelParts.Cameras(level, new Vector3(0f, 11f, -11.5f), new Vector3(14f, 18f, -22f), 52f);
        Sun.Add(1f, pitch: 55f, yaw: -30f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#BFE3C0");
        atmosphere.ambient = new Color(0.4f, 0.46f, 0.4f);
        atmosphere.fogStart = 35f;
        atmosphere.fogEnd = 95f;
        JungleDecor.Build(tuning.arenaRadius);
    }
}
