using Tundrels.Engine.Rendering;

namespace MiraboltTools.Menus.Skins;

internal static class Rgba32
{
    /// <summary>The colour as a shape's 8-bit RGBA stores it.</summary>
    public static Color Quantize(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return Color.FromBytes(r, g, b, a);
    }
}
