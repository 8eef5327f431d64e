namespace SmartGame.Saves;

/// <summary>The desktop window as the player left it: position and size in pixels, and full-screen.</summary>
[Serializable]
public sealed class WindowSetting
{
    public int x;
    public int y;
    public int width;
    public int height;
    public bool fullscreen;
}
