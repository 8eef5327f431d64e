namespace Tundrels.Engine;

/// <summary>Shorthand for the current world's screen, for game code.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;

    public static int Height => World.Current.Screen.Height;
}
