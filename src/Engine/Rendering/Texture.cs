namespace Tundrels.Engine.Rendering;

public enum FilterMode
{
    /// <summary>Nearest texel: hard pixel edges, for pixel art and checkers.</summary>
    Point,
    Bilinear,
}

public enum WrapMode
{
    Repeat,
    Clamp,
}

/// <summary>
/// An image a material can show. Texel (0, 0) is the bottom-left corner, like screen pixels, and
/// UV (0, 0) samples it; render textures follow the same rule, so they appear upright on a mesh.
/// </summary>
public abstract class Texture
{
    private FilterMode filter = FilterMode.Bilinear;
    private WrapMode wrap = WrapMode.Repeat;

    private protected Texture(string name, int width, int height)
    {
        CheckSize(width, height);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; set; }

    public int Width { get; private protected set; }

    public int Height { get; private protected set; }

    public FilterMode Filter
    {
        get => filter;
        set
        {
            filter = value;
            Version++;
        }
    }

    public WrapMode Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            Version++;
        }
    }

    /// <summary>Goes up on any change the backend has to apply (pixels, size, filter, wrap).</summary>
    public int Version { get; private protected set; }

    private protected static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width}x{height} is not possible (1 to 16384 each way).");
        }
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
