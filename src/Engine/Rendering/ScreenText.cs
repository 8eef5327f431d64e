using System.Numerics;

namespace Tundrels.Engine.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A line (or lines, split by '\n') of text drawn over every screen camera. <see cref="Position"/>
/// is in pixels from the bottom-left of the screen; the text's vertical middle sits on it and
/// <see cref="Alignment"/> says whether it is the left end, the middle or the right end of each line.
/// </summary>
public sealed class ScreenText : Component
{
    public string Text { get; set; } = string.Empty;

    public Vector2 Position { get; set; }

    /// <summary>Height of a line in pixels.</summary>
    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; }

    /// <summary>A rim drawn around the letters so text stays readable over any background; null for none.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2f;

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnDisable() => World.Rendering.Remove(this);
}
