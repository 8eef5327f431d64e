namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// One glyph's cell in the font atlas. Lengths are atlas texels at <see cref="FontAtlas.BaseSize"/>:
/// the advance to the next letter and the cell's top-left from the pen at the top of the line (y
/// down); texture coordinates run from the cell's top-left to its bottom-right.
/// </summary>
internal readonly record struct Glyph(float Advance, float Left, float Top, float Width, float Height, float U0, float V0, float U1, float V1);
