using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// A texture stretched over the rect, tinted by <see cref="Graphic.Color"/>: a render texture a
/// camera draws into (a character preview, a minimap) or any other texture.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, as fractions from its bottom-left.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    internal override void Draw(UiDrawList list, in UiNode node)
    {
        if (Texture is null)
        {
            return;
        }

        list.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Shape,
            Box = UiBox.From(node.Rect.LaidOutRect, node.ToScreen, out _),
            Color = Final(Color, node),
            BottomColor = Final(Color, node),
            FillAmount = 1f,
            Softness = 1f,
            Texture = Texture,
            UvRect = UvRect,
        });
    }
}
