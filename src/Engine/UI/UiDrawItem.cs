using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// One thing the backend draws for the interface, in screen pixels. Colours are final: the
/// element's colour times its canvas groups' alpha and its button state.
/// </summary>
public readonly struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }

    public UiBox Box { get; init; }

    /// <summary>Shape: the fill along the top edge (the tint of a texture); text: the letters' colour.</summary>
    public Color Color { get; init; }

    /// <summary>Shape: the fill along the bottom edge; the fill blends from <see cref="Color"/> to it.</summary>
    public Color BottomColor { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Pixels; the outline lies inside a shape's edge and around a text's letters.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Pixels; at most half the shorter side.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The part of a shape shown, 0..1, clockwise from the top; 1 shows all of it.</summary>
    public float FillAmount { get; init; }

    /// <summary>Pixels over which the edge fades out: about 1 for a crisp edge, more for a soft shadow.</summary>
    public float Softness { get; init; }

    /// <summary>Shown inside a shape, <see cref="UvRect"/> of it stretched over the box.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The part of the texture shown, as fractions from its bottom-left.</summary>
    public Rect UvRect { get; init; }

    public string? Text { get; init; }

    /// <summary>Pixels per line of text.</summary>
    public float FontSize { get; init; }

    /// <summary>Text larger than the box shrinks towards this size (pixels); equal to the font size for no shrinking.</summary>
    public float MinFontSize { get; init; }

    public TextAlignment Alignment { get; init; }

    public VerticalAlignment VerticalAlignment { get; init; }

    public bool Bold { get; init; }
}
