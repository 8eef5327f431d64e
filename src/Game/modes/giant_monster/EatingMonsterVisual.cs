using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>
/// A monster that swallows its catch: the eaten player is pulled into the mouth and turned side-on, blood
/// flies, and an opponent then shrinks away while the human stays in the mouth for the defeat view.
/// </summary>
public abstract class EatingMonsterVisual : GiantMonsterVisual
{
    public const string EatTrigger = "Eat";

    // The share of the eating time the catch takes to reach the mouth, and the blood's moment.
    private const float PullInShare = 0.5f;
    private const float BloodShare = 0.33f;
    private const float ShrinkSeconds = 0.25f;
    private static readonly Quaternion SideOn = Rotations.Euler(0f, 90f, 0f);

    /// <summary>The point inside the mouth the catch is held at.</summary>
    public Transform? eatedPlayerTransform;
    public ParticleSystem? bloodParticleSystem;
    public ParticleSystem? disapearParticleSystem;

    /// <summary>Share of the aim after which the charge effect starts.</summary>
    public float chargeParticleAt = 1f;
    public ParticleSystem? chargeParticleSystem;

    public override void OnSearchStart(float searchDuration) => PlayAfter(chargeParticleSystem, chargeParticleAt * searchDuration);

    public override void OnRunUpdate(float progression, float speed) => animator?.SetFloat(SpeedParameter, speed);

    public override void OnRunEnd() => animator?.SetFloat(SpeedParameter, 0f);

    public override void OnEatStart(float eatDuration, Player? playerEated)
    {
        animator?.SetTrigger(EatTrigger);
        if (playerEated is not null && eatedPlayerTransform is not null)
        {
            var caught = playerEated.Transform;
            caught.SetParent(eatedPlayerTransform, worldPositionStays: true);
            caught.TweenLocalPosition(Vector3.Zero, eatDuration * PullInShare).SetTarget(this);
            caught.TweenLocalRotation(SideOn, eatDuration * PullInShare).SetTarget(this);
        }

        PlayAfter(bloodParticleSystem, eatDuration * BloodShare);
    }

    /// <summary>An opponent shrinks out of the mouth and is gone; the human stays in it, to be seen losing.</summary>
    public override void OnEatEnd(Player? playerEated)
    {
        if (playerEated is null || playerEated.Profile.Type == Profile.Types.Human)
        {
            return;
        }

        playerEated.Transform.TweenScale(0f, ShrinkSeconds).SetEase(Ease.InBack).SetTarget(this).OnComplete(() =>
        {
            playerEated.SceneObject.SetActive(false);
            disapearParticleSystem?.Play();
        });
    }
}
