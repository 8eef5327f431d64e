using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Modes.MonsterAttack.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.MonsterAttack;

/// <summary>A dragon strikes zones of the arena one after another: a warning line, then fire; be out of the zone in time.</summary>
public sealed class MonsterAttackMode : HazardMode
{
    public override string Name => "monster_attack";

    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [CastleScene.Name] = CastleScene.Build,
        [VolcanoScene.Name] = VolcanoScene.Build,
    };

    public override Type LevelType => typeof(LevelMonsterAttack);

    public override Type ControllerType => typeof(PlayerControllerGiantMonster);

    public override Type TuningType => typeof(MonsterAttackTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => MonsterAttackTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => MonsterAttackAi.Brain();

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameMonsterAttack>(name, position, lookAt, fieldOfView);
}
