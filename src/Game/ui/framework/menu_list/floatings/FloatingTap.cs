using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;

namespace Menus.Floatings;

/// <summary>A pulsing "tap here" hint over a tappable object; it stays where the object was last seen if the object goes.</summary>
public sealed class FloatingTap : FloatingIndicator<FloatingTap>
{
    private const float Duration = 0.25f;

    public Transform? target;
    public Vector3 targetPosition;
    private TweenRef animation;

    protected override Vector3? FollowedPoint => targetPosition;

    public void Show(Transform target, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.target = target;
        this.camera = camera;
        targetPosition = target.Position;
        animation.Kill();
        animation = PopIn();
    }

    /// <summary>Shrinks the hint away and returns it to its pool.</summary>
    public void Hide()
    {
        animation.Kill();
        animation = Animate(0f, Ease.InBack, 0f, Ease.InQuint, Duration).OnComplete(UncloneWhenDone);
    }

    protected override void LateUpdate()
    {
        if (target is { SceneObject.IsDestroyed: false } followed)
        {
            targetPosition = followed.Position;
        }

        base.LateUpdate();
    }

    protected override void OnUnclone()
    {
        base.OnUnclone();
        target = null;
        animation = default;
    }
}
