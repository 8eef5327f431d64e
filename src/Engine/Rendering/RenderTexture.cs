namespace Tundrels.Engine.Rendering;

/// <summary>
/// A texture cameras draw into (see <see cref="Camera.TargetTexture"/>) and materials can show.
/// Its pixels live only on the graphics side.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(name, width, height)
    {
    }

    public void Resize(int width, int height)
    {
        CheckSize(width, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Version++;
    }
}
