using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;

namespace Menus.Floatings;

/// <summary>A marker on a world position that can be moved, shown and hidden; it starts hidden.</summary>
public sealed class FloatingMovementIndicator : FloatingIndicator<FloatingMovementIndicator>
{
    private const float Duration = 0.25f;

    public bool displayed;
    public Vector3 targetPosition;
    private TweenRef displaySequence;

    protected override Vector3? FollowedPoint => targetPosition;

    public void Initialize(Camera camera) => this.camera = camera;

    public void UpdatePosition(Vector3 position) => targetPosition = position;

    /// <summary>Pops the marker in; nothing when it is shown already.</summary>
    public void Show()
    {
        if (displayed)
        {
            return;
        }

        displayed = true;
        displaySequence.Kill();
        displaySequence = Animate(1f, Ease.OutBack, 1f, Ease.OutBack, Duration);
    }

    /// <summary>Shrinks the marker away; nothing when it is hidden already.</summary>
    public void Hide()
    {
        if (!displayed)
        {
            return;
        }

        displayed = false;
        displaySequence.Kill();
        displaySequence = Animate(0f, Ease.InBack, 0f, Ease.InBack, Duration);
    }

    protected override void OnClone()
    {
        displayed = false;
        Pose(0f, 0f);
    }

    protected override void OnUnclone()
    {
        base.OnUnclone();
        displaySequence = default;
    }
}
