/*
 * Shows a pick-up's life through two separately killed groups of tweens: the pop-in and shrink
 * belong to the root transform, the endless spin and bob to the component. The base class's Spawn
 * and Collect enter through OnSpawn and OnCollect. When recycling is on, Collect then waits
 * ShowingTakenSeconds before returning the object to its pool.
 */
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

    // Where the loop started from, which it bobs and spins about.
    private float loopStartY;
    private Quaternion loopRest;

    protected override void OnSpawn()
    {
        spawnParticleSystem?.Play();
        if (rootTransform is not null)
        {
            // The spawn and take-away animations are the root's tweens; the loop is this pick-up's.
            World.Tweens.Kill(rootTransform);
            // A reused pick-up must also grow from nothing, whatever scale its last tween left.
            rootTransform.LocalScale = Vector3.Zero;
            rootTransform.TweenScale(1f, spawnDuration).SetEase(Ease.OutBack);
        }

        if (loopTransform is not null)
        {
            World.Tweens.Kill(this);
            loopStartY = loopTransform.LocalPosition.Y;
            loopRest = loopTransform.LocalRotation;
            World.Tweens.Value(this, 0f, 1f, loopDuration, static (pickUp, progress) => ((CollectibleDefault)pickUp).ShowLoop(progress))
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Restart)
                .SetTarget(this);
        }
    }

    protected override void OnCollect()
    {
        // Must stay ahead of the base's delayed recycle, which has this same target and would be
        // cancelled by a later kill.
        World.Tweens.Kill(this);
        shadowProjector?.SetActive(false);
        if (rootTransform is not null)
        {
            World.Tweens.Kill(rootTransform);
            rootTransform.TweenScale(0f, collectDuration).SetEase(Ease.InBack);
        }

        collectParticleSystem?.Play();
    }

    /// <summary>
    /// The longer effect decides: a 0.1 s shrink with 0.6 s particles gives 0.6, and without
    /// particles 0.1.
    /// </summary>
    protected override float ShowingTakenSeconds => MathF.Max(collectDuration, collectParticleSystem?.LifetimeMax ?? 0f);

    private void ShowLoop(float progress)
    {
        var transform = loopTransform!;
        // A full turn ends on the resting rotation, so the restart shows no jump in the spin.
        transform.LocalRotation = loopRest * Rotations.Euler(0f, progress * 360f, 0f);
        transform.LocalPosition = transform.LocalPosition with { Y = loopStartY + (loopYMove * loopYAnimationCurve.Evaluate(progress)) };
    }
}
