using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Utils;

/// <summary>
/// Moves and shrinks its rect when the parent is narrower than <see cref="narrowWidth"/> canvas units
/// (a portrait window), where the wide layout would run into its neighbours; back again when it widens.
/// Checked late in the frame, written only when the shape changes.
/// </summary>
public sealed class NarrowLayout : Component
{
    public float narrowWidth = 1500f;
    public Vector2 narrowOffset;
    public float narrowScale = 1f;

    private RectTransform? rect;
    private Vector2 wideOffset;
    private Vector2 wideScale;
    private bool? narrow;

    protected override void Awake()
    {
        rect = RectTransform.Of(SceneObject);
        wideOffset = rect.AnchoredPosition;
        wideScale = rect.Scale;
    }

    protected override void LateUpdate()
    {
        if (rect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }

        var isNarrow = parent.Rect.Width < narrowWidth;
        if (isNarrow == narrow)
        {
            return;
        }

        narrow = isNarrow;
        rect.AnchoredPosition = isNarrow ? narrowOffset : wideOffset;
        rect.Scale = isNarrow ? wideScale * narrowScale : wideScale;
    }
}
