using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.UI;

namespace Tundrels.Platform.Reviews;

/// <summary>
/// The rating panel: pops in over a dimmed screen and, on either answer, pops out and removes itself.
/// Its tweens run on unscaled time, so it works while the game is paused.
/// </summary>
public sealed class ReviewPanel : Component
{
    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.25f;

    private bool closing;

    internal CanvasGroup Group { get; set; } = null!;

    internal RectTransform Card { get; set; } = null!;

    internal Button RateButton { get; set; } = null!;

    internal Button LaterButton { get; set; } = null!;

    protected override void Start()
    {
        RateButton.Click += Rate;
        LaterButton.Click += Close;
        Group.Alpha = 0f;
        Card.Scale = Vector2.Zero;
        Tweens.To(() => Group.Alpha, value => Group.Alpha = value, 1f, OpenSeconds * 0.5f).SetUnscaled();
        Tweens.To(() => Card.Scale, value => Card.Scale = value, Vector2.One, OpenSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    private void Rate()
    {
        Log.Info("Review: the player rated the game");
        Close();
    }

    // Either button closes; a second tap during the pop-out must not start it again.
    private void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        RateButton.Interactable = false;
        LaterButton.Interactable = false;
        Tweens.To(() => Group.Alpha, value => Group.Alpha = value, 0f, CloseSeconds).SetUnscaled();
        Tweens.To(() => Card.Scale, value => Card.Scale = value, Vector2.Zero, CloseSeconds)
            .SetEase(Ease.InBack)
            .SetUnscaled()
            .OnComplete(() => World.Destroy(SceneObject));
    }
}
