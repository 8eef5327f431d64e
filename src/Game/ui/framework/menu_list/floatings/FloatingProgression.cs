using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Floatings;

/// <summary>A progress ring pinned where its target stood when it appeared.</summary>
public sealed class FloatingProgression : FloatingIndicator<FloatingProgression>
{
    private const float Duration = 0.25f;
    private const float PoppedScale = 3f;

    public Image? progressionImage;
    public Transform? target;
    public Vector3 targetPosition;
    private TweenRef animation;

    private Image Fill => progressionImage ?? throw Missing(nameof(progressionImage));

    protected override Vector3? FollowedPoint => targetPosition;

    public void Initialize(Transform target, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.target = target;
        this.camera = camera;
        targetPosition = target.Position;
        animation.Kill();
        animation = PopIn();
    }

    /// <summary>Fills the ring to <paramref name="value"/>, 0 to 1, clockwise from the top.</summary>
    public void UpdateProgression(float value) => Fill.FillAmount = value;

    /// <summary>Done: the ring bursts outwards as it fades, then returns to its pool.</summary>
    public void Pop()
    {
        animation.Kill();
        Rect.Scale = Vector2.One;
        animation = Animate(PoppedScale, Ease.OutQuad, 0f, Ease.Linear, Duration).OnComplete(UncloneWhenDone);
    }

    /// <summary>Given up: the ring shrinks away as it fades, then returns to its pool.</summary>
    public void Unpop()
    {
        animation.Kill();
        animation = Animate(0f, Ease.InBack, 0f, Ease.Linear, Duration).OnComplete(UncloneWhenDone);
    }

    // A ring handed out again starts empty, not at the fill its last user left.
    protected override void OnClone() => Fill.FillAmount = 0f;

    protected override void OnUnclone()
    {
        base.OnUnclone();
        target = null;
        animation = default;
    }
}
