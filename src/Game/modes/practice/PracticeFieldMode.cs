using System.Numerics;
using SmartCameras;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.Practice;

/// <summary>
/// Open ground crossed on planned paths: the practice field runs the whole path-finding walk in a real
/// match, the stand-in hazard deciding it. Played by its level id; the progression does not offer it.
/// </summary>
public sealed class PracticeFieldMode : HazardMode
{
    public override string Name => "practice_field";

    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [PracticeLevelScenes.Field] = PracticeLevelScenes.BuildField,
    };

    public override Type LevelType => typeof(PracticeFieldLevel);

    public override Type ControllerType => typeof(PlayerControllerMoveOnPathfinding);

    public override Fraymark.Players.AiBrain Brain() => PracticeFieldAi.Brain();

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGamePractice>(name, position, lookAt, fieldOfView);
}
