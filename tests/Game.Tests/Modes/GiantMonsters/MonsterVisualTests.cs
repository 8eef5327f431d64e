/*
 * Drives the monsters' visuals directly through their hunt callbacks, without a match. Each test
 * builds a visual, calls the callback with a duration, and looks at effects, animator parameters
 * or transforms just before and just after the moment something is due. Those moments are mostly
 * shares of the duration passed in, so changing a duration or share means moving the waits with
 * it. Eater supplies the mouth and the effects that the eating visuals need.
 */
using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Tests.Players.Ai;

namespace Tundrels.Tests.Modes.GiantMonsters;

/// <summary>When the monsters' looks answer the hunt: effects, animator parameters, the jaw and the catch in the mouth.</summary>
public sealed class MonsterVisualTests : AiWorld
{
    [Fact]
    public void TheChargeEffectStartsItsShareOfTheAimIn()
    {
        var visual = Eater<SharkVisual>();
        visual.chargeParticleAt = 0.5f;

        visual.OnSearchStart(2f);
        // Half of a 2 s aim puts the effect at 1 s; the checks fall at 0.9 and 1.1 s.
        Host.RunSeconds(0.9f);
        Assert.False(visual.chargeParticleSystem!.IsPlaying);
        Host.RunSeconds(0.2f);
        Assert.True(visual.chargeParticleSystem.IsPlaying);
    }

    [Fact]
    public void TheTruckDriftsThenRearsUpAtItsSharesOfTheAimAndStopsDriftingAsItCharges()
    {
        var visual = new SceneObject("Truck").AddComponent<MonsterTruckVisual>();
        visual.animator = visual.SceneObject.AddComponent<Animator>();
        visual.chargeParticleSystem = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        (visual.chargeParticleAt, visual.wheelingAt) = (0.25f, 0.75f);
        var animator = visual.animator;

        // The drift is due at 0.25 × 2 = 0.5 s and the rearing up at 0.75 × 2 = 1.5 s; the waits
        // add up to 0.4, 0.6, 1.4 and 1.6 s.
        visual.OnSearchStart(2f);
        Host.RunSeconds(0.4f);
        Assert.False(animator.GetBool(MonsterTruckVisual.DriftParameter));
        Host.RunSeconds(0.2f);
        Assert.True(animator.GetBool(MonsterTruckVisual.DriftParameter));
        Assert.True(visual.chargeParticleSystem.IsPlaying);
        Host.RunSeconds(0.8f);
        Assert.False(animator.IsTriggerSet(MonsterTruckVisual.AttackTrigger));
        Host.RunSeconds(0.2f);
        Assert.True(animator.IsTriggerSet(MonsterTruckVisual.AttackTrigger));

        visual.OnRunStart(1f);
        Assert.False(animator.GetBool(MonsterTruckVisual.DriftParameter));
        Assert.False(visual.chargeParticleSystem.IsPlaying);
    }

    [Fact]
    public void ADriftDueAfterTheChargeHasStartedNeverComes()
    {
        var visual = new SceneObject("Truck").AddComponent<MonsterTruckVisual>();
        visual.animator = visual.SceneObject.AddComponent<Animator>();
        visual.chargeParticleAt = 1f;

        visual.OnSearchStart(0.5f);
        // The drift is due at 0.5 s, the very end of the aim, but the charge starts at once and
        // must cancel it; the wait then runs well past that moment.
        visual.OnRunStart(1f);
        Host.RunSeconds(1f);

        Assert.False(visual.animator.GetBool(MonsterTruckVisual.DriftParameter));
    }

    [Fact]
    public void TheCatchIsPulledIntoTheMouthOverHalfTheMealTheBloodFliesAtAThirdAndTheJawFollowsItsCurve()
    {
        var visual = Eater<TrexVisual>();
        visual.jawTransform = new SceneObject("Jaw", visual.Transform).Transform;
        visual.jawTransform.LocalRotation = Rotations.Euler(5f, 0f, 0f);
        visual.jawRotation = new Vector3(30f, 0f, 0f);

        // The monster hands itself to its look as it starts, which is when the jaw's rest is taken.
        new SceneObject("Game").AddComponent<SmartGame.Games.Game>();
        var monster = new SceneObject("Monster").AddComponent<GiantMonster>();
        monster.giantMonsterVisual = visual;
        // The look has to be assigned before this step, in which the monster starts and passes
        // itself on.
        Host.Step();
        Assert.Same(monster, visual.GiantMonster);
        var opponent = Participant();
        opponent.Transform.Position = new Vector3(3f, 0f, 2f);

        visual.OnEatStart(1f, opponent);
        Assert.Same(visual.eatedPlayerTransform, opponent.Transform.Parent);
        // With a 1 s meal the checks fall at 0.3 s, before the blood at a third; at 0.55 s, after
        // the pull ends at half; and at 1.05 s, when the jaw curve has run out.
        Host.RunSeconds(0.3f);
        Assert.False(visual.bloodParticleSystem!.IsPlaying);
        Host.RunSeconds(0.25f);
        Assert.True(visual.bloodParticleSystem.IsPlaying);
        Assert.True(opponent.Transform.LocalPosition.Length() < 1e-3f, $"The catch is still at {opponent.Transform.LocalPosition}.");
        Assert.True(Quaternion.Dot(Rotations.Euler(0f, 90f, 0f), opponent.Transform.LocalRotation) > 0.9999f);
        Host.RunSeconds(0.5f);

        // The jaw's turn is applied on top of its resting pose: 30 degrees over 5, both about x,
        // makes 35.
        var open = Rotations.Euler(30f, 0f, 0f) * Rotations.Euler(5f, 0f, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(open, visual.jawTransform.LocalRotation)) > 0.9999f, $"The jaw ended at {visual.jawTransform.LocalRotation}.");
    }

    [Theory]
    [InlineData(Profile.Types.AI, true)]
    [InlineData(Profile.Types.Human, false)]
    public void AnEatenOpponentShrinksAwayAndIsGoneButTheHumanStays(Profile.Types type, bool gone)
    {
        var visual = Eater<SharkVisual>();
        var eaten = Participant(type);
        visual.OnEatStart(0.2f, eaten);
        // Lets the 0.2 s meal and its pull finish, so that what changes next comes from OnEatEnd.
        Host.RunSeconds(0.3f);

        visual.OnEatEnd(eaten);
        // The opponent is still active 0.2 s after the meal ends and gone by 0.3 s, so the
        // shrinking ends between the two.
        Host.RunSeconds(0.2f);
        Assert.True(eaten.SceneObject.ActiveSelf);
        Host.RunSeconds(0.1f);

        Assert.Equal(!gone, eaten.SceneObject.ActiveSelf);
        Assert.Equal(gone, visual.disapearParticleSystem!.IsPlaying);
        // The human keeps full size and stays active, as the defeat view still has to show them.
        Assert.Equal(gone ? Vector3.Zero : Vector3.One, eaten.Transform.LocalScale);
    }

    [Fact]
    public void AFrozenDinosaurStopsBreathingAtItsOwnSize()
    {
        var visual = Eater<TrexVisual>();
        var model = new SceneObject("Model", visual.Transform);
        visual.animator = model.AddComponent<Animator>();
        visual.trexAnimator = model.AddComponent<TrexAnimator>();
        visual.trexAnimator.scaleFactor = 1.2f;
        Host.RunSeconds(0.3f);
        Assert.True(visual.trexAnimator.IsBreathing);
        // Shows that breathing had really changed the size; without this, the return to a scale of
        // one below would prove nothing.
        Assert.True(model.Transform.LocalScale.X > 1.01f);

        visual.DisableAnimation();
        // Time must pass after the freeze, or a breath still running would not show in the scale.
        Host.RunSeconds(0.3f);

        Assert.False(visual.animator.Enabled);
        Assert.False(visual.trexAnimator.IsBreathing);
        Assert.Equal(Vector3.One, model.Transform.LocalScale);
    }

    // A visual with a mouth and its three effects, each a looping system so that playing shows.
    private static T Eater<T>()
        where T : EatingMonsterVisual, new()
    {
        var visual = new SceneObject(typeof(T).Name).AddComponent<T>();
        visual.eatedPlayerTransform = new SceneObject("Mouth", visual.Transform).Transform;
        // Set away from the origin and from where the catch starts, so that being pulled in is a
        // real movement.
        visual.eatedPlayerTransform.Position = new Vector3(0f, 3f, 4f);
        visual.chargeParticleSystem = new SceneObject("Charge").AddComponent<ParticleSystem>();
        visual.bloodParticleSystem = new SceneObject("Blood").AddComponent<ParticleSystem>();
        visual.disapearParticleSystem = new SceneObject("Vanish").AddComponent<ParticleSystem>();
        return visual;
    }
}
