using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Floatings;

/// <summary>
/// A player's name over their head, with a small arrow under it pointing down at them. The players'
/// visuals show "YOU" over the human and the nicknames over the others, then swap the names for
/// the arrows when play starts.
/// </summary>
public sealed class FloatingName : FloatingIndicator<FloatingName>
{
    private const float PopDuration = 0.5f;
    private const float SmallScale = 0.25f;

    // Room for the letters' tails and outline above and below one line.
    private const float LineHeight = 1.3f;

    public Label? nameText;
    public CanvasGroup? textCanvasGroup;
    public Transform? target;
    public RectTransform? projectOnRectTransform;
    public CanvasGroup? arrowCanvasGroup;
    private TweenRef popSequence;
    private Transform? initialParent;
    private TweenRef arrowSequence;

    private Label NameText => nameText ?? throw Missing(nameof(nameText));

    private CanvasGroup TextGroup => textCanvasGroup ?? throw Missing(nameof(textCanvasGroup));

    private CanvasGroup ArrowGroup => arrowCanvasGroup ?? throw Missing(nameof(arrowCanvasGroup));

    protected override Vector3? FollowedPoint => target is { SceneObject.IsDestroyed: false } followed ? followed.Position : null;

    protected override RectTransform? ProjectionSurface => projectOnRectTransform;

    /// <summary>
    /// Shows <paramref name="name"/> at font size <paramref name="size"/> over <paramref name="target"/>
    /// as <paramref name="camera"/> sees it; with <paramref name="projectOnRectTransform"/>, over the
    /// rectangle that shows that camera's picture instead of over the whole screen.
    /// </summary>
    /// <summary>
    /// Raised once when the label goes back to the pool (hidden by hand or by its auto-hide); whoever took
    /// it must stop using it then, as the pool may hand it to someone else. Cleared after.
    /// </summary>
    public event Action? Returned;

    public void Initialize(string name, float size, Transform target, Camera camera, RectTransform? parent = null, RectTransform? projectOnRectTransform = null)
    {
        var text = NameText;
        text.Text = name;
        text.FontSize = size;

        // The label grows upwards from the arrow, so a bigger name never covers its player.
        text.RectTransform.SizeDelta = text.RectTransform.SizeDelta with { Y = size * LineHeight };
        this.target = target;
        this.camera = camera;
        this.projectOnRectTransform = projectOnRectTransform;
        if (parent is not null)
        {
            Transform.SetParent(parent.Transform, worldPositionStays: false);
        }
    }

    /// <summary>Pops the label in; with <paramref name="autoHide"/>, hides it that many seconds after the pop.</summary>
    public void PopAnimation(float? autoHide = null)
    {
        popSequence.Kill();
        Pose(0f, SmallScale);
        var pop = Animate(1f, Ease.OutBack, 1f, Ease.OutBack, PopDuration);
        if (autoHide is { } delay)
        {
            pop.AppendInterval(delay).AppendCallback(HideAnimation);
        }

        popSequence = pop;
    }

    /// <summary>Shrinks the label away and returns it to its pool.</summary>
    public void HideAnimation()
    {
        popSequence.Kill();
        Pose(1f, 1f);
        popSequence = Animate(SmallScale, Ease.InBack, 0f, Ease.InBack, PopDuration).OnComplete(UncloneWhenDone);
    }

    /// <summary>Fades the arrow in over <paramref name="fadeInDuration"/> while it grows over twice that.</summary>
    public void ShowArrow(float fadeInDuration)
    {
        arrowSequence.Kill();
        var group = ArrowGroup;
        var arrow = RectTransform.Of(group.SceneObject);
        arrow.Scale = new Vector2(SmallScale);
        arrowSequence = NewSequence()
            .Insert(0f, World.Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, 1f, fadeInDuration))
            .Insert(0f, Progress(fadeInDuration * 2f, Ease.OutBack, t => arrow.Scale = new Vector2(float.Lerp(SmallScale, 1f, t))));
    }

    /// <summary>Fades the name out over <paramref name="fadeDuration"/> after <paramref name="delay"/>, leaving the arrow.</summary>
    public void HideText(float fadeDuration, float delay)
    {
        var group = TextGroup;
        NewSequence()
            .AppendInterval(delay)
            .Append(World.Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, 0f, fadeDuration));
    }

    protected override void OnClone()
    {
        initialParent = Transform.Parent;
        ArrowGroup.Alpha = 0f;
        TextGroup.Alpha = 1f;
    }

    protected override void OnUnclone()
    {
        base.OnUnclone();
        target = null;
        projectOnRectTransform = null;
        popSequence = default;
        arrowSequence = default;
        Transform.SetParent(initialParent, worldPositionStays: false);
        Pose(1f, 1f);
        var returned = Returned;
        Returned = null;
        returned?.Invoke();
    }
}
