namespace Tundrels.Engine.UI;

/// <summary>How a <see cref="Canvas"/> turns its reference resolution into a scale for the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The whole reference resolution always fits: the scale matches the screen's tighter side
    /// and the canvas grows along the other. For a portrait design, a taller phone gets more
    /// height and a landscape window more width, and nothing designed ever leaves the screen.
    /// </summary>
    Expand,

    /// <summary>Blends matching the reference width and height; see <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
