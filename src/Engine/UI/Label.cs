using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// Text inside its rect, in the bundled font: lines split at '\n', aligned both ways, with an
/// outline round the letters and an optional hard shadow below them (the readable casual-game
/// look). <see cref="AutoShrink"/> scales text that would not fit down towards <see cref="MinFontSize"/>.
/// Sizes are canvas units. Labels let touches through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>The height of one line.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; }

    public bool Bold { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// 0 for no outline. Drawn thicker than about a sixth of the font size it is cut back there:
    /// the letters' distance field reaches no further.
    /// </summary>
    public float OutlineWidth { get; set; }

    /// <summary>Clear for no shadow; the shadow is the outlined text's silhouette.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>How far the shadow falls, on screen axes (down is negative y).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -5f);

    public bool AutoShrink { get; set; }

    /// <summary>The smallest size <see cref="AutoShrink"/> goes down to.</summary>
    public float MinFontSize { get; set; } = 20f;

    internal override void Draw(UiDrawList list, in UiNode node)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }

        var box = UiBox.From(node.Rect.LaidOutRect, node.ToScreen, out var pixelsPerUnit);
        var pixels = MathF.Sqrt(pixelsPerUnit.X * pixelsPerUnit.Y);
        if (pixels <= 0f)
        {
            return;
        }

        var size = FontSize * pixels;
        var text = new UiDrawItem
        {
            Kind = UiDrawKind.Text,
            Box = box,
            Color = Final(Color, node),
            OutlineColor = Final(OutlineColor, node),
            OutlineWidth = MathF.Max(0f, OutlineWidth * pixels),
            Softness = 1f,
            Text = Text,
            FontSize = size,
            MinFontSize = AutoShrink ? MathF.Min(size, MinFontSize * pixels) : size,
            Alignment = Alignment,
            VerticalAlignment = VerticalAlignment,
            Bold = Bold,
            FillAmount = 1f,
        };

        if (ShadowColor.A > 0f)
        {
            var shadow = Final(ShadowColor, node);
            list.Add(text with { Box = box.Moved(ShadowOffset * pixels), Color = shadow, OutlineColor = shadow });
        }

        list.Add(text);
    }
}
