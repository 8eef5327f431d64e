using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Levels.BonusMonsters;

/// <summary>The bonus dinosaur's idle life on top of its run: it breathes, and its body sways from side to side.</summary>
public sealed class TrexAnimator : Component
{
    public Animator? animator;
    public Transform? tailTransform;
    public float scaleFactor = 1.01f;
    public float yRotationFactor = 5f;

    private Tween? loopScaleTween;
    private Tween? loopRotationTween;

    /// <summary>Stops the breathing and puts the size back.</summary>
    public void DisableAnimation()
    {
        loopScaleTween?.Kill();
        loopScaleTween = null;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Start()
    {
        var tweens = World.Tweens;
        loopScaleTween = tweens.Value(1f, scaleFactor, 0.5f, scale => Transform.LocalScale = new Vector3(scale))
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
        loopRotationTween = tweens.Value(-yRotationFactor, yRotationFactor, 1f, angle => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = angle })
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
    }

    protected override void OnDestroy()
    {
        loopScaleTween?.Kill();
        loopRotationTween?.Kill();
    }
}
