/*
 * Assembles the volcano level by passing one set of field, perch and colour values to the shared
 * level parts, the dragon and the scenery. Level has to run first, since the cameras, the dragon
 * and the atmosphere all use what it returns.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>The volcanic plateau: a horned black dragon on a basalt spire scorches a plateau veined with lava.</summary>
public static class VolcanoScene
{
    public const string Name = "MonsterAttackVolcano";

    private const string LevelAsset = "levels/monster_attack_volcano";
    private static readonly Vector2 Field = new(26f, 20f);
    /// <summary>
    /// Lies 2.5 beyond the field's far edge at z 10; VolcanoDecor also uses the height of 1.2 as
    /// the height of the spire, keeping its top under the dragon's feet.
    /// </summary>
    private static readonly Vector3 Perch = new(5f, 1.2f, 12.5f);

    private static readonly DragonModel.Look Black = new("#2E2A33", "#B5533C", "#8E2A1E", "#D8C9A8", "#FF6A00", BigHorns: true);

    public static void Build(Scene scene)
    {
        var tuning = MonsterAttackLevelParts.Tuning(LevelAsset);
        var level = MonsterAttackLevelParts.Level(tuning, ArenaLayouts.Plateau, Field, new("#E0813A", "#FFB347", "#FF1E00", "#FFF1A8", "#FF3D00"));
        MonsterAttackLevelParts.Cameras(level, new Vector3(0f, 0f, 3f), new Vector3(0f, 11f, -17.5f), new Vector3(18f, 20f, -24f), 50f);
        // The model faces +z, so a yaw near 180 turns it back towards the field.
        DragonModel.Build(level.monster!, Perch, 195f, Black);
        Sun.Add(0.8f, pitch: 50f, yaw: 30f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#D98E6A");
        atmosphere.ambient = new Color(0.5f, 0.4f, 0.38f);
        atmosphere.fogStart = 30f;
        atmosphere.fogEnd = 100f;
        VolcanoDecor.Build(Field, Perch);
    }
}
