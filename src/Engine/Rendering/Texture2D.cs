/*
 * Keeps an image as one byte array, allocated once in the constructor and changed in place
 * afterwards. Single-pixel access goes through Offset, which checks the range and finds the first
 * of four bytes, while SetPixels and Fill walk the array directly. Public methods that change
 * pixels raise Version when they finish, and that is how the backend can tell an upload is due.
 */
namespace Tundrels.Engine.Rendering;

/// <summary>A texture whose RGBA pixels are set from code; row 0 is the bottom row.</summary>
public sealed class Texture2D : Texture
{
    private readonly byte[] rgba;

    public Texture2D(int width, int height, Color? fill = null, string name = "Texture")
        : base(name, width, height)
    {
        // The base constructor has already limited each side to 16384, so the largest product is
        // 16384 * 16384 * 4 = 1,073,741,824, which still fits an int.
        rgba = new byte[width * height * 4];
        Fill(fill ?? Color.White);
    }

    /// <summary>Four bytes per pixel, rows from the bottom up; what the backend uploads.</summary>
    public ReadOnlySpan<byte> Rgba => rgba;

    /// <summary>A checkerboard of <paramref name="cellSize"/>-pixel squares, <paramref name="a"/> in the bottom-left one.</summary>
    public static Texture2D Checker(int width, int height, int cellSize, Color a, Color b, string name = "Checker")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        var texture = new Texture2D(width, height, a, name) { Filter = FilterMode.Point };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // With cellSize 2, pixel (2, 0) gives 1 + 0, odd, and takes b; (2, 2) gives 1 + 1,
                // even, and keeps the a from the constructor's fill.
                if (((x / cellSize) + (y / cellSize)) % 2 == 1)
                {
                    texture.Write(x, y, b.ToBytes());
                }
            }
        }

        // Write leaves Version alone, so the whole pattern counts as one change.
        texture.Version++;
        return texture;
    }

    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Write(x, y, color.ToBytes());
        Version++;
    }

    /// <summary>Sets every pixel, rows from the bottom up.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        // Checked before the first write, so a span of the wrong length leaves pixels and Version
        // untouched.
        if (pixels.Length != Width * Height)
        {
            throw new ArgumentException($"{pixels.Length} pixels for a {Width}x{Height} texture.", nameof(pixels));
        }

        for (var i = 0; i < pixels.Length; i++)
        {
            var (r, g, b, a) = pixels[i].ToBytes();
            rgba[i * 4] = r;
            rgba[(i * 4) + 1] = g;
            rgba[(i * 4) + 2] = b;
            rgba[(i * 4) + 3] = a;
        }

        Version++;
    }

    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }

        Version++;
    }

    private void Write(int x, int y, (byte R, byte G, byte B, byte A) color)
    {
        var i = Offset(x, y);
        rgba[i] = color.R;
        rgba[i + 1] = color.G;
        rgba[i + 2] = color.B;
        rgba[i + 3] = color.A;
    }

    private int Offset(int x, int y)
    {
        // The cast turns a negative into a huge value (-1 becomes 4294967295), so one comparison
        // covers both ends. Without the x test, (4, 0) in a 4-wide texture would land on (0, 1).
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} texture '{Name}'.");
        }

        return ((y * Width) + x) * 4;
    }
}
