using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// A rounded rectangle (a circle when the radius is half the side) filled with <see cref="Graphic.Color"/>,
/// optionally blending to <see cref="BottomColor"/>, showing a <see cref="Sprite"/>, with an outline, a
/// soft drop shadow, a gloss along the top, and the chunky extrusion edge of a casual-game button: a darker band of
/// <see cref="ExtrusionHeight"/> at the bottom of the rect that the face sits on and sinks into when
/// pressed. <see cref="FillAmount"/> below 1 shows a clockwise sector from the top, for cooldown and
/// timer rings (a clear fill with a thick outline makes the ring). Lengths are canvas units.
/// </summary>
public sealed class Image : Graphic
{
    private const float ExtrusionShade = 0.68f;

    public Sprite? Sprite { get; set; }

    /// <summary>The fill along the bottom edge, blending up to the colour; null for a flat fill.</summary>
    public Color? BottomColor { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Drawn inside the edge, so the outline never makes the image larger than its rect.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The height of the darker band under the face, inside the rect; 0 for a flat image.</summary>
    public float ExtrusionHeight { get; set; }

    /// <summary>The band's colour; null for a darker shade of the fill.</summary>
    public Color? ExtrusionColor { get; set; }

    /// <summary>The shown part, 0..1, clockwise from the top.</summary>
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>A gloss across the top of the face, fading out downwards; clear for none.</summary>
    public Color HighlightColor { get; set; } = Color.Clear;

    /// <summary>Clear for no shadow.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>How far the shadow falls, on screen axes (down is negative y).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -10f);

    /// <summary>How far the shadow's edge fades out.</summary>
    public float ShadowSoftness { get; set; } = 18f;

    /// <summary>How far the face has sunk into its extrusion band, 0..1; a <see cref="Button"/> animates it.</summary>
    public float PressDepth
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    }

    internal override void Draw(UiDrawList list, in UiNode node)
    {
        var box = UiBox.From(node.Rect.LaidOutRect, node.ToScreen, out var pixelsPerUnit);
        if (pixelsPerUnit.X <= 0f || pixelsPerUnit.Y <= 0f)
        {
            return;
        }

        // Lengths that are not along one axis (radius, outline) scale by the mean of the two.
        var pixels = MathF.Sqrt(pixelsPerUnit.X * pixelsPerUnit.Y);
        var extrusion = Math.Clamp(ExtrusionHeight * pixelsPerUnit.Y, 0f, box.HalfSize.Y);
        var top = Final(Color, node);
        var bottom = Final(BottomColor ?? Color, node);
        var outline = Final(OutlineColor, node);
        var shape = new UiDrawItem
        {
            Kind = UiDrawKind.Shape,
            Box = box,
            Color = top,
            BottomColor = bottom,
            OutlineColor = outline,
            OutlineWidth = OutlineWidth > 0f ? OutlineWidth * pixels : 0f,
            CornerRadius = MathF.Max(0f, CornerRadius * pixels),
            FillAmount = FillAmount,
            Softness = 1f,
            UvRect = Rect.Unit,
        };

        if (ShadowColor.A > 0f)
        {
            var shadow = Final(ShadowColor, node);
            list.Add(shape with
            {
                Box = box.Moved(ShadowOffset * pixels),
                Color = shadow,
                BottomColor = shadow,
                OutlineWidth = 0f,
                Softness = MathF.Max(1f, ShadowSoftness * pixels),
            });
        }

        if (extrusion > 0f)
        {
            // The face covers the top of the rect and the band the bottom, both the same shape.
            var halfHeight = box.HalfSize.Y - (extrusion * 0.5f);
            var band = Final(ExtrusionColor ?? Shade(BottomColor ?? Color), node);
            list.Add(shape with
            {
                Box = box with { Center = box.Center - (box.Up * (extrusion * 0.5f)), HalfSize = box.HalfSize with { Y = halfHeight } },
                Color = band,
                BottomColor = band,
            });
            box = box with
            {
                Center = box.Center + (box.Up * (extrusion * (0.5f - PressDepth))),
                HalfSize = box.HalfSize with { Y = halfHeight },
            };
        }

        list.Add(shape with { Box = box, Texture = Sprite?.Texture, UvRect = Sprite?.UvRect ?? Rect.Unit });
        if (HighlightColor.A > 0f)
        {
            list.Add(Highlight(shape, box, Final(HighlightColor, node)));
        }
    }

    /// <summary>A strip over the top part of the face, inside the outline, rounded like it.</summary>
    private static UiDrawItem Highlight(in UiDrawItem face, UiBox box, Color color)
    {
        var inset = face.OutlineWidth + MathF.Max(2f, MathF.Min(box.HalfSize.X, box.HalfSize.Y) * 0.12f);
        var half = new Vector2(box.HalfSize.X - inset, (box.HalfSize.Y - inset) * 0.42f);
        return face with
        {
            Box = box with { Center = box.Center + (box.Up * (box.HalfSize.Y - inset - half.Y)), HalfSize = Vector2.Max(half, Vector2.Zero) },
            Color = color,
            BottomColor = color.WithAlpha(0f),
            OutlineWidth = 0f,
            CornerRadius = MathF.Max(0f, face.CornerRadius - inset),
        };
    }

    private static Color Shade(Color color) =>
        new(color.R * ExtrusionShade, color.G * ExtrusionShade, color.B * ExtrusionShade, color.A);
}
