using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>
/// The monster truck: it drifts round with its exhaust roaring while it aims, rears up for the attack, and
/// flattens its catch without stopping to eat.
/// </summary>
public sealed class MonsterTruckVisual : GiantMonsterVisual
{
    public const string DriftParameter = "Drift";
    public const string AttackTrigger = "Attack";

    /// <summary>Share of the aim after which the charge effect starts and the truck drifts.</summary>
    public float chargeParticleAt = 1f;

    /// <summary>Share of the aim after which the truck rears up for the attack.</summary>
    public float wheelingAt = 1f;
    public ParticleSystem? chargeParticleSystem;

    private bool aiming;

    public override void OnSearchStart(float searchDuration)
    {
        // Drifting is the aim's: a late call that finds the charge under way leaves it be.
        aiming = true;
        Tweens.DelayedCall(chargeParticleAt * searchDuration, () =>
        {
            if (!aiming)
            {
                return;
            }

            chargeParticleSystem?.Play();
            animator?.SetBool(DriftParameter, true);
        }).SetTarget(this);
        Tweens.DelayedCall(wheelingAt * searchDuration, () => animator?.SetTrigger(AttackTrigger)).SetTarget(this);
    }

    public override void OnRunStart(float maxRunDuration)
    {
        aiming = false;
        chargeParticleSystem?.Stop();
        animator?.SetBool(DriftParameter, false);
    }

    public override void OnRunUpdate(float progression, float speed) => animator?.SetFloat(SpeedParameter, speed);

    public override void OnRunEnd() => animator?.SetFloat(SpeedParameter, 0f);
}
