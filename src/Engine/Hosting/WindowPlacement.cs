namespace Tundrels.Engine.Hosting;

/// <summary>Where a window stands on the desktop and how big its drawing area is, in pixels.</summary>
/// <param name="Fullscreen">Borderless full-screen; the rest is then the window it returns to.</param>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen = false)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>Whether <paramref name="other"/> lies wholly inside this rectangle.</summary>
    public bool Contains(WindowPlacement other) =>
        other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;
}
