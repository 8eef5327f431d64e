using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Levels;
using Tundrels.Levels.Timelines;
using Tundrels.Modes;

namespace Tundrels.Content.Match;

/// <summary>Where a level's cameras stand: offsets from the human, fields of view, and where the opening starts.</summary>
public readonly record struct MatchCameraLayout(
    Vector3 PlayOffset,
    float PlayFieldOfView,
    Vector3 WinOffset,
    float WinFieldOfView,
    Vector3 DefeatOffset,
    float DefeatFieldOfView,
    Vector3 IntroFrom,
    Vector3 IntroLookAt,
    float IntroSeconds)
{
    /// <summary>
    /// The layout of a level played on a long field: the play camera follows the human from
    /// <paramref name="playOffset"/>, the end shots stand close to a player on foot, and the opening
    /// sweeps down from <paramref name="introFrom"/>, high over the far end of the field.
    /// </summary>
    public static MatchCameraLayout OverAField(Vector3 playOffset, Vector3 introFrom, float fieldOfView, float introSeconds) => new(
        PlayOffset: playOffset,
        PlayFieldOfView: fieldOfView,
        WinOffset: new Vector3(0f, 1.6f, -4.2f),
        WinFieldOfView: 35f,

        // A fall lies back, away from the play camera: look down on it from above the feet.
        DefeatOffset: new Vector3(0f, 4.8f, -2.4f),
        DefeatFieldOfView: 40f,
        IntroFrom: introFrom,
        IntroLookAt: new Vector3(0f, 0f, introFrom.Z * 0.5f),
        IntroSeconds: introSeconds);
}

/// <summary>
/// The cameras every match level has: the play camera following the human, the win and defeat views of
/// the end screen, and the opening that sweeps from high over the level down to the play view.
/// </summary>
public static class MatchCameras
{
    private const float PlayDamping = 0.3f;

    /// <summary>How long before its end the opening hands over to the play camera.</summary>
    private const float HandOverBeforeEnd = 0.5f;

    public static void Build(LevelSceneDefault level, MatchCameraLayout layout)
    {
        ArgumentNullException.ThrowIfNull(level);
        var mode = HazardModes.OfLevel(level) ?? throw new InvalidOperationException($"{level.GetType().Name} is no hazard mode's level.");
        var play = mode.CreateGameCamera("Camera Game", layout.PlayOffset, Vector3.Zero, layout.PlayFieldOfView);
        play.VirtualCameraTyped.Body = new FollowOffsetBody { FollowOffset = layout.PlayOffset, Damping = PlayDamping };
        level.cameraGame = play;

        var win = Create<CameraWin>("Camera Win", Vector3.Zero, Vector3.UnitZ, layout.WinFieldOfView);
        win.VirtualCameraTyped.Body = new FollowOffsetBody { FollowOffset = layout.WinOffset };

        // The end screen moves the aim to the spot its title and reward leave free.
        win.VirtualCameraTyped.Aim = new ScreenPositionAim();
        level.cameraWin = win;

        var defeat = Create<CameraDefeat>("Camera Defeat", Vector3.Zero, Vector3.UnitZ, layout.DefeatFieldOfView);
        defeat.VirtualCameraTyped.Body = new FollowOffsetBody { FollowOffset = layout.DefeatOffset };
        defeat.VirtualCameraTyped.Aim = new ScreenPositionAim();
        level.cameraDefeat = defeat;

        var intro = Create<ManagedVirtualCamera>("Camera Intro", layout.IntroFrom, layout.IntroLookAt, layout.PlayFieldOfView);
        var introduction = new SceneObject("Introduction").AddComponent<Introduction>();
        introduction.introCamera = intro;
        var timeline = introduction.SceneObject.AddComponent<TimelinePlayer>();
        timeline.Target = intro.Transform;
        timeline.AddKey(0f, layout.IntroFrom, Rotations.LookRotation(layout.IntroLookAt - layout.IntroFrom));
        timeline.AddKey(layout.IntroSeconds, layout.PlayOffset, Rotations.LookRotation(-layout.PlayOffset));
        timeline.AddCue(layout.IntroSeconds - HandOverBeforeEnd, introduction.EventIntroductionSwitchCamera);
        timeline.AddCue(layout.IntroSeconds, introduction.EventIntroductionEnd);
        introduction.PlayableDirector = timeline;
        level.introduction = introduction;
    }

    /// <summary>A managed virtual camera of kind <typeparamref name="T"/> at <paramref name="position"/>, looking at <paramref name="lookAt"/>.</summary>
    public static T Create<T>(string name, Vector3 position, Vector3 lookAt, float fieldOfView)
        where T : ManagedVirtualCamera, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        virtualCamera.FieldOfView = fieldOfView;
        var managed = obj.AddComponent<T>();
        managed.virtualCamera = virtualCamera;
        return managed;
    }
}
