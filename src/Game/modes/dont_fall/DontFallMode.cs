using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Modes;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Levels.DontFalls;

/// <summary>Lanes of drifting logs or driving trucks: stay on a platform until it leaves its lane.</summary>
public sealed class DontFallMode : HazardMode
{
    public override string Name => "dont_fall";

    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [RiverScene.Name] = RiverScene.Build,
        [SnowyRoadScene.Name] = SnowyRoadScene.Build,
    };

    public override Type LevelType => typeof(LevelDontFall);

    public override Type ControllerType => typeof(PlayerControllerDontFall);

    public override Type TuningType => typeof(DontFallTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => DontFallTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => DontFallAi.Brain();

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameDontFall>(name, position, lookAt, fieldOfView);
}
