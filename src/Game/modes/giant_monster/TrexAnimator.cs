using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>The dinosaur alive between bites: its body swells and settles with each breath, and its head follows the victim.</summary>
public sealed class TrexAnimator : Component
{
    private const float BreathSeconds = 0.5f;
    private const float LookWeight = 0.5f;

    public GiantMonster? trex;
    public Animator? animator;
    public Transform? tailTransform;
    public float scaleFactor = 1.01f;

    private Tween? loopScaleTween;

    public bool IsBreathing => loopScaleTween is { IsActive: true };

    /// <summary>Stops the breathing and puts the model back to its own size: the frozen end view.</summary>
    public void DisableAnimation()
    {
        loopScaleTween?.Kill();
        loopScaleTween = null;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Start() =>
        loopScaleTween = Transform.TweenScale(scaleFactor, BreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);

    // Before the animator poses the head, so the look is laid over this frame's pose.
    protected override void Update()
    {
        if (animator is null)
        {
            return;
        }

        if (trex?.PlayerTarget is { } victim)
        {
            animator.SetLookAtPosition(victim.Transform.Position);
            animator.SetLookAtWeight(LookWeight);
        }
        else
        {
            animator.SetLookAtWeight(0f);
        }
    }

    protected override void OnDestroy() => loopScaleTween?.Kill();
}
