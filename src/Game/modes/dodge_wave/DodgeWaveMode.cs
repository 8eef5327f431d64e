using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Modes.DodgeWave.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.DodgeWave;

/// <summary>Waves of elephants or traffic sweep down parallel lanes: stand between them, or in a lane they leave free.</summary>
public sealed class DodgeWaveMode : HazardMode
{
    public override string Name => "dodge_wave";

    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [SavannaScene.Name] = SavannaScene.Build,
        [MotorwayScene.Name] = MotorwayScene.Build,
    };

    public override Type LevelType => typeof(LevelDodgeWave);

    public override Type ControllerType => typeof(PlayerControllerDodgeWave);

    public override Type TuningType => typeof(DodgeWaveTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => DodgeWaveTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => DodgeWaveAi.Brain();

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameDodgeWave>(name, position, lookAt, fieldOfView);
}
