/*
 * Ties the three round-arena scene ids to their builders and names the types that go with them;
 * the builders add a PracticeLevel and its PlayerController template themselves, so both sides
 * must agree.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Content.Match;
using Tundrels.Engine;

namespace Tundrels.Modes.Practice;

/// <summary>A round arena where a strike from above knocks participants out one by one; no brain needed.</summary>
public sealed class PracticeMode : HazardMode
{
    public override string Name => "practice";

    /// <summary>
    /// Ids match by ordinal comparison, so one differing only in case is not found.
    /// </summary>
    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [PracticeLevelScenes.Meadow] = PracticeLevelScenes.BuildMeadow,
        [PracticeLevelScenes.Harbour] = PracticeLevelScenes.BuildHarbour,
        [PracticeLevelScenes.Glacier] = PracticeLevelScenes.BuildGlacier,
    };

    public override Type LevelType => typeof(PracticeLevel);

    public override Type ControllerType => typeof(Fraymark.Players.PlayerController);

    /// <summary>
    /// PracticeLevel hands the human player only to a CameraGamePractice; with another camera type
    /// its cast gives null and SetPlayer is skipped.
    /// </summary>
    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGamePractice>(name, position, lookAt, fieldOfView);
}
