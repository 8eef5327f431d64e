using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus;

/// <summary>
/// The part of a menu that its transitions move, scale and fade. Without authored references it
/// uses the rect of its own object and a group there, added when first needed.
/// </summary>
public sealed class Body : Component
{
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    public CanvasGroup CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
}
