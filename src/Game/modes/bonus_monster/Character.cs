using Menus.Floatings;
using MiraboltTools.Menus;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;
using Range = Utils.Range;

namespace Tundrels.Levels.BonusMonsters;

/// <summary>
/// One of the people fleeing the dinosaur. Some shout something in a speech bubble as they run; once
/// caught, it stops on the player-trigger layer, flails, and shrinks away in a puff, back to its pool.
/// </summary>
public sealed class Character : Component, IReusable
{
    public const string SpeedParameter = "Speed";
    public const string KilledTrigger = "Killed";

    public Animator? animator;
    public SceneObject? trigger;
    public Transform? visual;
    public ParticleSystem? deathParticle;
    public Transform? bubbleTransform;
    public float bubbleDisplayPercent = 0.25f;
    public Range bubbleDisplayDelayRange = new(0.5f, 1f);
    public Range bubbleDisplayDurationRange = new(1f, 2f);
    public Range bubbleDisplayAutoHideRange = new(1f, 2f);
    public List<string> bubbleTexts = [];
    public FloatingBubble? floatingBubble;

    // Made with the townsperson, not at every life; the bubble's delay is the tween whose id is this.
    private readonly Action flail;
    private readonly Action gone;
    private readonly Action showBubble;
    private float biteDelay;
    private float biteDuration;

    public Character()
    {
        flail = Flail;
        gone = () => World.Recycle(SceneObject);
        showBubble = ShowBubble;
    }

    public bool IsEaten { get; private set; }

    /// <summary>
    /// Caught: off the trigger layer and out of the level's list at once; after <paramref name="duration"/>
    /// it stops running, puffs and shrinks away over the rest of the bite, then is gone.
    /// </summary>
    public void Eat(float delay, float duration)
    {
        IsEaten = true;
        trigger?.SetActive(false);
        animator?.SetTrigger(KilledTrigger);
        (LevelSceneBonus.Instance as LevelBonusMonster)?.RemoveCharacter(this);
        HideBubble();
        biteDelay = delay;
        biteDuration = duration;
        World.Tweens.DelayedCall(duration, flail).SetTarget(this);
    }

    public void OnReuse() => IsEaten = false;

    protected override void OnEnable()
    {
        animator?.SetFloat(SpeedParameter, 1f);
        var random = World.Random;
        if (bubbleTexts.Count == 0 || random.NextFloat() >= bubbleDisplayPercent)
        {
            return;
        }

        World.Tweens.DelayedCall(bubbleDisplayDelayRange.Random(), showBubble).SetTarget(this).SetId(this);
    }

    protected override void OnDisable()
    {
        World.Tweens.KillById(this);
        HideBubble();
    }

    protected override void OnDestroy() => World.Tweens.Kill(this);

    private void Flail()
    {
        animator?.SetFloat(SpeedParameter, 0f);
        deathParticle?.Play();
        var shrink = visual ?? Transform;
        shrink.TweenScale(0f, Math.Max(0.01f, biteDuration - biteDelay))
            .SetEase(Ease.InBack)
            .OnComplete(gone);
    }

    private void ShowBubble()
    {
        if (IsEaten || MenuManager.Instance?.MenuList.floating is not { } layer || Camera.Main is not { } camera)
        {
            return;
        }

        var random = World.Random;
        floatingBubble = layer.GetFloatingBubble();
        floatingBubble.Transform.SetAsFirstSibling();
        floatingBubble.Show(
            bubbleTransform ?? Transform,
            camera,
            bubbleTexts[random.Range(0, bubbleTexts.Count)],
            bubbleDisplayDurationRange.Random(),
            1f,
            bubbleDisplayAutoHideRange.Random(),
            null,
            FloatingBubble.BubbleTypes.Middle);
    }

    private void HideBubble()
    {
        // A bubble that hid by itself may already be over someone else.
        if (floatingBubble is { } bubble && bubble.target == (bubbleTransform ?? Transform))
        {
            bubble.Hide();
        }

        floatingBubble = null;
    }
}
