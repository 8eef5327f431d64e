using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Floatings;

/// <summary>
/// A speech bubble over a character that types its text in. Its tail stays on the character while
/// the bubble sits to the right of it, over it or to the left, as <see cref="BubbleTypes"/> says.
/// </summary>
public sealed class FloatingBubble : FloatingIndicator<FloatingBubble>
{
    private const float PopDuration = 0.25f;
    private const float SmallScale = 0.25f;

    // How far the bubble's edge reaches past the tail on the side it hangs from.
    private const float SideOffset = 30f;

    public RectTransform? bubbleRectTransform;
    public Label? textText;
    public Transform? target;
    // Made with the bubble, not at every show.
    private readonly Action shown;
    private readonly Action hide;
    private TweenRef animSequence;
    private bool show;
    private TweenRef pulseSequence;
    private string typed = string.Empty;
    private Action? onShown;
    private Vector2 pulseFrom;
    private Vector2 pulseTo;

    public FloatingBubble()
    {
        shown = Shown;
        hide = Hide;
    }

    /// <summary>Which side of the tail the bubble hangs from.</summary>
    public enum BubbleTypes
    {
        /// <summary>The tail near the bubble's left end: the bubble stretches to the right.</summary>
        Left = 0,
        Middle = 1,

        /// <summary>The tail near the bubble's right end: the bubble stretches to the left.</summary>
        Right = 2,
    }

    private RectTransform Bubble => bubbleRectTransform ?? throw Missing(nameof(bubbleRectTransform));

    private Label TextText => textText ?? throw Missing(nameof(textText));

    protected override Vector3? FollowedPoint => target is { SceneObject.IsDestroyed: false } followed ? followed.Position : null;

    /// <summary>
    /// Pops the bubble in to scale <paramref name="size"/> while <paramref name="text"/> types in over
    /// <paramref name="duration"/>; then <paramref name="onShow"/> runs and, with
    /// <paramref name="autoHide"/>, the bubble hides that many seconds later.
    /// </summary>
    public void Show(Transform target, Camera camera, string text, float duration, float size, float? autoHide, Action? onShow, BubbleTypes bubbleType)
    {
        ArgumentNullException.ThrowIfNull(text);
        animSequence.Kill();
        this.target = target;
        this.camera = camera;
        show = true;

        var side = bubbleType switch
        {
            BubbleTypes.Left => 0f,
            BubbleTypes.Middle => 0.5f,
            BubbleTypes.Right => 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(bubbleType), bubbleType, "Not a bubble type."),
        };
        var bubble = Bubble;
        bubble.Pivot = new Vector2(side, 0.5f);
        bubble.AnchoredPosition = bubble.AnchoredPosition with { X = float.Lerp(-SideOffset, SideOffset, side) };

        TextText.Text = string.Empty;
        typed = text;
        onShown = onShow;
        Pose(0f, SmallScale);
        var pop = Animate(size, Ease.OutBack, 1f, Ease.Linear, PopDuration)
            .Insert(0f, World.Tweens.Value(this, 0f, 1f, duration, static (bubble, t) => ((FloatingBubble)bubble).Type(t)))
            .AppendCallback(shown);
        if (autoHide is { } delay)
        {
            pop.AppendInterval(delay).AppendCallback(hide);
        }

        animSequence = pop;
    }

    /// <summary>Shrinks the bubble away and returns it to its pool; nothing unless it is shown.</summary>
    public void Hide()
    {
        if (!show)
        {
            return;
        }

        show = false;
        animSequence.Kill();
        Pose(1f, 1f);
        animSequence = Animate(SmallScale, Ease.InBack, 0f, Ease.InBack, PopDuration).OnComplete(UncloneWhenDone);
    }

    /// <summary>
    /// Breathes for ever between the bubble's scale now and that scale times <paramref name="scaleDeltaPercent"/>,
    /// <paramref name="frequency"/> seconds a round trip, starting anywhere in it so that bubbles side by side differ.
    /// </summary>
    public void Pulse(float scaleDeltaPercent, float frequency)
    {
        pulseSequence.Kill();
        pulseFrom = Bubble.Scale;
        pulseTo = pulseFrom * scaleDeltaPercent;
        var pulse = NewSequence()
            .Append(World.Tweens.Value(this, 0f, 1f, frequency / 2f, static (bubble, t) => ((FloatingBubble)bubble).Breathe(t)).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo);
        pulse.Goto(World.Random.Range(0f, frequency));
        pulseSequence = pulse;
    }

    protected override void OnUnclone()
    {
        base.OnUnclone();
        show = false;
        target = null;
        typed = string.Empty;
        onShown = null;
        animSequence = default;
        pulseSequence = default;
        Bubble.Scale = Vector2.One;
    }

    /// <summary>The first ⌊length × progress⌋ characters of the text being typed; a new text only when one more shows.</summary>
    private void Type(float progress)
    {
        var label = TextText;
        var count = Math.Clamp((int)(typed.Length * progress), 0, typed.Length);
        if (label.Text.Length != count)
        {
            label.Text = TypedPrefixes.Of(typed, count);
        }
    }

    private void Shown()
    {
        TextText.Text = typed;
        onShown?.Invoke();
    }

    private void Breathe(float progress) => Bubble.Scale = Vector2.Lerp(pulseFrom, pulseTo, progress);
}
