using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.UI;

namespace Tundrels.LocalServices.Reviews;

/// <summary>
/// The rating panel: pops in over a dimmed screen and, on either answer, pops out and removes itself.
/// Its motion runs on unscaled time, so it works while the game is paused.
/// </summary>
public sealed class ReviewPanel : Component
{
    private bool closing;

    internal CanvasGroup Group { get; set; } = null!;

    internal RectTransform Card { get; set; } = null!;

    internal Button RateButton { get; set; } = null!;

    internal Button LaterButton { get; set; } = null!;

    protected override void Start()
    {
        RateButton.Click += Rate;
        LaterButton.Click += Close;
        PanelMotion.Open(Group, Card);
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
        PanelMotion.Close(Group, Card, () => World.Destroy(SceneObject));
    }
}
