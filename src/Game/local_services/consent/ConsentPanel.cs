using Tundrels.Engine;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.UI;

namespace Tundrels.LocalServices.Consent;

/// <summary>
/// The privacy notice: pops in over a dimmed screen and, on OK, pops out, calls back everyone
/// waiting on it once and removes itself.
/// </summary>
public sealed class ConsentPanel : Component
{
    private readonly List<Action> waiting = [];
    private bool closing;

    internal CanvasGroup Group { get; set; } = null!;

    internal RectTransform Card { get; set; } = null!;

    internal Button OkButton { get; set; } = null!;

    /// <summary>True once the panel has called back; it is only waiting to be removed.</summary>
    internal bool HasClosed { get; private set; }

    /// <summary>Adds a callback for when the panel has closed.</summary>
    internal void WhenClosed(Action onClosed) => waiting.Add(onClosed);

    protected override void Start()
    {
        OkButton.Click += Close;
        PanelMotion.Open(Group, Card);
    }

    // A second tap during the pop-out must not start it again, nor call anyone back twice.
    private void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        OkButton.Interactable = false;
        PanelMotion.Close(Group, Card, Closed);
    }

    private void Closed()
    {
        HasClosed = true;
        World.Destroy(SceneObject);
        foreach (var onClosed in waiting)
        {
            onClosed();
        }
    }
}
