namespace Tundrels.Engine;

/// <summary>The size of what the game draws into, in pixels; set by the host.</summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public float Aspect => (float)Width / Height;

    public event Action? Resized;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}x{height} pixels is not possible.");
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
