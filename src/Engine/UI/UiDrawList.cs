namespace Tundrels.Engine.UI;

/// <summary>
/// Everything the interface draws in one frame, bottom first: canvases by sort order, each in
/// hierarchy order (parents before children, siblings in order). Filled by
/// <see cref="UiWorld.BuildFrame"/>; its array only grows, so building allocates nothing once warm.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawItem[] items = new UiDrawItem[256];
    private int count;

    public ReadOnlySpan<UiDrawItem> Items => items.AsSpan(0, count);

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    internal void Begin(int screenWidth, int screenHeight)
    {
        // Drop last frame's references so they keep no textures or texts alive.
        Array.Clear(items, 0, count);
        count = 0;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    internal void Add(in UiDrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = item;
    }
}
