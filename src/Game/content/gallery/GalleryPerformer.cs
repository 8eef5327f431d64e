using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Content.Gallery;

/// <summary>Walks one gallery character through every animation in turn, so the window never stands still.</summary>
public sealed class GalleryPerformer : Component
{
    private static readonly Cue[] Cues =
    [
        new(2.5f, a => a.SetFloat(HumanoidAnimatorController.Speed, 0f)),
        new(2.5f, a => a.SetTrigger(HumanoidAnimatorController.Hello)),
        new(2.5f, a => a.SetFloat(HumanoidAnimatorController.Speed, 1f)),
        new(2f, a =>
        {
            a.SetFloat(HumanoidAnimatorController.Speed, 0f);
            a.SetTrigger(HumanoidAnimatorController.Cheer);
        }),
        new(1.5f, a => a.SetTrigger(HumanoidAnimatorController.ActionTrigger)),
        new(3f, a => a.SetTrigger(HumanoidAnimatorController.Win)),
        new(2.5f, a => a.SetTrigger(HumanoidAnimatorController.Killed)),
    ];

    public Animator? animator;

    /// <summary>Where in the cycle this character starts, so neighbours do different things.</summary>
    public int firstCue;

    private int cue;
    private float cueEndsAt;

    protected override void Start()
    {
        cue = firstCue % Cues.Length;
        Begin();
    }

    protected override void Update()
    {
        if (animator is null || Time.TimeSinceStart < cueEndsAt)
        {
            return;
        }

        // A fallen character gets back up with a little pop rather than snapping upright.
        if (animator.CurrentStateName == HumanoidAnimatorController.KilledState)
        {
            animator.Play(HumanoidAnimatorController.LocomotionState, 0.3f);
            Transform.LocalScale = new Vector3(0.6f);
            Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        }

        cue = (cue + 1) % Cues.Length;
        Begin();
    }

    private void Begin()
    {
        if (animator is null)
        {
            return;
        }

        Cues[cue].Apply(animator);
        cueEndsAt = Time.TimeSinceStart + Cues[cue].Seconds;
    }

    private readonly record struct Cue(float Seconds, Action<Animator> Apply);
}
