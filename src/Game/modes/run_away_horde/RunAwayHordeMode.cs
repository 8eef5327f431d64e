using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Modes.RunAwayHorde.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.RunAwayHorde;

/// <summary>Everyone runs from a horde of raptors down a scrolling track, dodging the obstacles that would knock them back into its jaws.</summary>
public sealed class RunAwayHordeMode : HazardMode
{
    public override string Name => "run_away_horde";

    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [CanyonScene.Name] = CanyonScene.Build,
        [JungleTrackScene.Name] = JungleTrackScene.Build,
    };

    public override Type LevelType => typeof(LevelRunAwayHorde);

    public override Type ControllerType => typeof(PlayerControllerRunner);

    public override Type TuningType => typeof(RunAwayHordeTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => RunAwayHordeTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => RunAwayHordeAi.Brain();

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameRunAwayHorde>(name, position, lookAt, fieldOfView);
}
