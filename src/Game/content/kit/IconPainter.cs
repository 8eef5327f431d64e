using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Kit;

/// <summary>
/// Paints a flat icon, 256 pixels square, from filled shapes, later ones over earlier ones, with one ink outline
/// round the whole silhouette, a thin one round each shape and a soft pixel of edge: the look of the game's icons.
/// </summary>
public sealed class IconPainter
{
    public const int Size = 256;
    private const float Outline = 9f;

    // Each shape's own edge line, so parts laid over one another stay apart.
    private const float InnerLine = 4f;

    private static readonly Color Ink = Color.FromHex("#1B3A4B");

    private readonly List<(Func<Vector2, float> Distance, Color Colour)> layers = [];

    public IconPainter Circle(Vector2 centre, float radius, Color colour) =>
        Add(p => Vector2.Distance(p, centre) - radius, colour);

    public IconPainter Ellipse(Vector2 centre, Vector2 radii, Color colour) =>
        Add(p => (Vector2.Distance(p / radii, centre / radii) - 1f) * MathF.Min(radii.X, radii.Y), colour);

    public IconPainter Box(Vector2 centre, Vector2 half, float radius, Color colour) =>
        Add(
            p =>
            {
                var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
            },
            colour);

    /// <summary>A polygon given by its corners in order (either winding).</summary>
    public IconPainter Polygon(Color colour, params Vector2[] corners) => Add(p => PolygonDistance(p, corners), colour);

    /// <summary>A star of <paramref name="points"/> points, its first point straight up.</summary>
    public IconPainter Star(Vector2 centre, float outer, float inner, int points, Color colour)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / points);
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return Polygon(colour, corners);
    }

    /// <summary>The picture at <paramref name="pixels"/> square (the shapes are laid out on a 256 square).</summary>
    public Texture2D Paint(string name, int pixels = Size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixels);
        var texture = new Texture2D(pixels, pixels, Color.Clear, name);
        var step = Size / (float)pixels;
        for (var y = 0; y < pixels; y++)
        {
            for (var x = 0; x < pixels; x++)
            {
                // y up in the shapes, like the screen; the texture's rows run down.
                texture.SetPixel(x, pixels - 1 - y, PixelAt(new Vector2(x + 0.5f, y + 0.5f) * step, step));
            }
        }

        return texture;
    }

    private IconPainter Add(Func<Vector2, float> distance, Color colour)
    {
        layers.Add((distance, colour));
        return this;
    }

    // One output pixel is `step` layout units wide: the soft edge widens with it, so small pictures stay smooth.
    private Color PixelAt(Vector2 p, float step)
    {
        var union = float.MaxValue;
        var colour = Ink;
        foreach (var (distance, fill) in layers)
        {
            var d = distance(p);
            union = MathF.Min(union, d);
            colour = Color.Lerp(colour, Ink, Coverage(-d / step));
            colour = Color.Lerp(colour, fill, Coverage((-d - InnerLine) / step));
        }

        // Inside the outline band the ink shows; past it, nothing.
        return colour.WithAlpha(Coverage((Outline - union) / step));
    }

    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    private static float PolygonDistance(Vector2 p, Vector2[] corners)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var edge = b - a;
            var along = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (edge * along)));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * edge.X))
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }
}
