using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>The dinosaur: as it eats, its hinged jaw opens and shuts along an authored curve.</summary>
public sealed class TrexVisual : EatingMonsterVisual
{
    public TrexAnimator? trexAnimator;
    public Transform? jawTransform;

    /// <summary>How the jaw moves over the eating time, 0 shut and 1 at <see cref="jawRotation"/>.</summary>
    public Curve jawAnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The open jaw's Euler angles from its rest.</summary>
    public Vector3 jawRotation;

    private Quaternion jawDefaultRotation = Quaternion.Identity;

    public Quaternion JawDefaultRotation => jawDefaultRotation;

    public override void Initialize(GiantMonster monster)
    {
        base.Initialize(monster);
        if (jawTransform is not null)
        {
            jawDefaultRotation = jawTransform.LocalRotation;
        }
    }

    public override void OnEatStart(float eatDuration, Player? playerEated)
    {
        base.OnEatStart(eatDuration, playerEated);
        if (jawTransform is not null)
        {
            jawTransform.LocalRotation = jawDefaultRotation;
            jawTransform.TweenLocalRotation(Rotations.Euler(jawRotation) * jawDefaultRotation, eatDuration).SetEase(jawAnimationCurve).SetTarget(this);
        }
    }

    public override void DisableAnimation()
    {
        base.DisableAnimation();
        trexAnimator?.DisableAnimation();
    }
}
