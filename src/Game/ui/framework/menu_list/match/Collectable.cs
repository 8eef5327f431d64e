using MiraboltTools.Core.DesignPatterns;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>One icon of a <see cref="Collect"/> burst, pooled: the authored one is the template.</summary>
public sealed class Collectable : Prototype<Collectable>
{
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    public CanvasGroup CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
}
