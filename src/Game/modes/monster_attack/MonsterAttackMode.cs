/*
 * Tells the shared hazard-mode code what a monster-attack match is made of. Scenes maps a scene
 * name to the static method that builds it, the type properties name the level, controller and
 * tuning classes, and the remaining methods supply the opponents' brain, the emblem and the game
 * camera. Nothing here changes during a match; the strikes run in the level's monster and its
 * zones.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Modes.MonsterAttack.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.MonsterAttack;

/// <summary>A dragon strikes zones of the arena one after another: a warning line, then fire; be out of the zone in time.</summary>
public sealed class MonsterAttackMode : HazardMode
{
    public override string Name => "monster_attack";

    /// <summary>
    /// Names are matched ordinally, so case counts, and a scene is built only when its delegate is
    /// invoked.
    /// </summary>
    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [CastleScene.Name] = CastleScene.Build,
        [VolcanoScene.Name] = VolcanoScene.Build,
    };

    public override Type LevelType => typeof(LevelMonsterAttack);

    /// <summary>
    /// The zones find players by this component, and MoveToOutPattern throws when a player has
    /// another controller.
    /// </summary>
    public override Type ControllerType => typeof(PlayerControllerGiantMonster);

    public override Type TuningType => typeof(MonsterAttackTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => MonsterAttackTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => MonsterAttackAi.Brain();

    // The dragon's fire.
    public override Texture2D PaintEmblem() => new IconPainter()
        .Box(new Vector2(128f), new Vector2(128f), 0f, Color.FromHex("#8A6CF0"))
        .Polygon(Color.FromHex("#FF9F1C"), new(128f, 236f), new(196f, 130f), new(190f, 60f), new(128f, 24f), new(66f, 60f), new(60f, 130f), new(100f, 170f))
        .Polygon(Color.FromHex("#FFE9A3"), new(128f, 150f), new(160f, 90f), new(128f, 50f), new(96f, 90f))
        .Paint("Emblem Monster Attack", EmblemPixels);

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameMonsterAttack>(name, position, lookAt, fieldOfView);
}
