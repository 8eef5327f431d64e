using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Levels.Timelines;

namespace Tundrels.Levels;

/// <summary>
/// A match's opening sequence. Its timeline carries a cue that calls <see cref="EventIntroductionSwitchCamera"/>
/// when play's camera should take over; the introduction ends when the timeline does.
/// </summary>
public sealed class Introduction : Component
{
    /// <summary>The camera the sequence is seen through; cut to when it starts.</summary>
    public ManagedCamera? introCamera;

    private TimelinePlayer? playableDirector;
    private Action? introductionEndCallback;
    private Action? introductionSwitchToGameCameraCallback;

    public TimelinePlayer? PlayableDirector
    {
        get => playableDirector;
        set => playableDirector = value;
    }

    /// <summary>Plays the sequence; the callbacks run at its camera switch and at its end.</summary>
    public void PlayIntroduction(Action? introductionEndCallback, Action? introductionSwitchToGameCameraCallback)
    {
        var director = playableDirector
            ?? throw new InvalidOperationException($"The introduction on '{Name}' has no timeline to play.");
        introCamera?.SwitchToCamera(0f, CameraBlendStyle.EaseInOut);
        this.introductionEndCallback = introductionEndCallback;
        this.introductionSwitchToGameCameraCallback = introductionSwitchToGameCameraCallback;
        director.Play(EventIntroductionEnd);
    }

    /// <summary>The timeline's camera-switch cue.</summary>
    public void EventIntroductionSwitchCamera() => introductionSwitchToGameCameraCallback?.Invoke();

    /// <summary>Hides the introduction and reports its end, once per play even if a cue ends it as well.</summary>
    public void EventIntroductionEnd()
    {
        SceneObject.SetActive(false);
        var callback = introductionEndCallback;
        introductionEndCallback = null;
        callback?.Invoke();
    }
}
