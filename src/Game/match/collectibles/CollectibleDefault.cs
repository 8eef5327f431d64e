using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;

namespace Tundrels.Collectibles;

/// <summary>The standard pick-up: pops in, spins and bobs while it waits, shrinks away when taken.</summary>
public sealed class CollectibleDefault : Collectible
{
    public Transform? rootTransform;
    public Transform? loopTransform;
    public ParticleSystem? spawnParticleSystem;
    public ParticleSystem? collectParticleSystem;
    public float spawnDuration = 0.5f;
    public float collectDuration = 0.1f;
    public float loopDuration = 2f;
    public float loopYMove = 0.5f;
    public Curve loopYAnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public SceneObject? shadowProjector;

    private Tween? spawnSequence;
    private Tween? loopSequence;
    private Tween? collectSequence;

    protected override void OnSpawn()
    {
        spawnParticleSystem?.Play();
        if (rootTransform is not null)
        {
            spawnSequence?.Kill();
            rootTransform.LocalScale = Vector3.Zero;
            spawnSequence = rootTransform.TweenScale(1f, spawnDuration).SetEase(Ease.OutBack);
        }

        if (loopTransform is not null)
        {
            loopSequence?.Kill();
            var transform = loopTransform;
            var start = transform.LocalPosition.Y;
            var rest = transform.LocalRotation;
            loopSequence = Tweens.Value(0f, 1f, loopDuration, progress =>
                {
                    transform.LocalRotation = rest * Rotations.Euler(0f, progress * 360f, 0f);
                    transform.LocalPosition = transform.LocalPosition with { Y = start + (loopYMove * loopYAnimationCurve.Evaluate(progress)) };
                })
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Restart)
                .SetTarget(this);
        }
    }

    protected override void OnCollect()
    {
        spawnSequence?.Kill();
        loopSequence?.Kill();
        shadowProjector?.SetActive(false);
        if (rootTransform is not null)
        {
            collectSequence?.Kill();
            collectSequence = rootTransform.TweenScale(0f, collectDuration).SetEase(Ease.InBack);
        }

        collectParticleSystem?.Play();
    }

    protected override float ShowingTakenSeconds => MathF.Max(collectDuration, collectParticleSystem?.LifetimeMax ?? 0f);

    protected override void OnDestroy()
    {
        spawnSequence?.Kill();
        loopSequence?.Kill();
        collectSequence?.Kill();
    }
}
