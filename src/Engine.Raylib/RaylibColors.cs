/*
 * Converts engine colours to raylib's byte channels, in red, green, blue, alpha order.
 */
namespace Tundrels.Engine.RaylibBackend;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(Rendering.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
