/*
 * Assembles the castle level from shared parts and its own layout, colours and scenery. Build
 * loads the tuning first because the level is made from it, and makes the level before the dragon,
 * which attaches to the level's monster. The same field size and perch go to both gameplay parts
 * and scenery, keeping them aligned.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>The castle courtyard: a green dragon perched on the keep's tower breathes fire over the flagstones.</summary>
public static class CastleScene
{
    public const string Name = "MonsterAttackCastle";

    private const string LevelAsset = "levels/monster_attack_castle";
    private static readonly Vector2 Field = new(26f, 20f);
    /// <summary>
    /// Beyond the field's far edge at z = 10; its height, 1.2, is also the height CastleDecor gives
    /// the tower beneath.
    /// </summary>
    private static readonly Vector3 Perch = new(0f, 1.2f, 12.5f);

    private static readonly DragonModel.Look Green = new("#3E8E5A", "#D9C27A", "#7A3E6E", "#EDE3C8", "#FFD23F", BigHorns: false);

    public static void Build(Scene scene)
    {
        var tuning = MonsterAttackLevelParts.Tuning(LevelAsset);
        var level = MonsterAttackLevelParts.Level(tuning, ArenaLayouts.Courtyard, Field, new("#F2B33D", "#FFD23F", "#FF2A1A", "#FFE08A", "#FF3B1A"));
        MonsterAttackLevelParts.Cameras(level, new Vector3(0f, 0f, 3f), new Vector3(0f, 11f, -17.5f), new Vector3(-18f, 20f, -24f), 50f);
        DragonModel.Build(level.monster!, Perch, 180f, Green);
        Sun.Add(1f, pitch: 55f, yaw: -25f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#A9D4F0");
        atmosphere.fogStart = 40f;
        atmosphere.fogEnd = 120f;
        CastleDecor.Build(Field, Perch);
    }
}
