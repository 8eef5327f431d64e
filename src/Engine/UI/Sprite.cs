using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>A texture, or a region of it in texels from its bottom-left, for an <see cref="Image"/> to show.</summary>
public sealed class Sprite
{
    private readonly Rect? region;

    /// <summary>The whole texture, following it if it is resized.</summary>
    public Sprite(Texture texture)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
    }

    public Sprite(Texture texture, Rect region)
        : this(texture)
    {
        this.region = region;
    }

    public Texture Texture { get; }

    public Rect Region => region ?? new Rect(0f, 0f, Texture.Width, Texture.Height);

    /// <summary>The region as fractions of the texture.</summary>
    public Rect UvRect
    {
        get
        {
            var texels = Region;
            float width = Texture.Width, height = Texture.Height;
            return new Rect(texels.X / width, texels.Y / height, texels.Width / width, texels.Height / height);
        }
    }
}
