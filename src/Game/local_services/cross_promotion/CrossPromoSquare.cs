/*
 * Keeps one hidden tile that CrossPromo finds in the world and drives through Prepare, Show and
 * Hide. Create builds it inactive on a root that outlives scene loads. Show works only after
 * Prepare, and Hide uses that preparation up.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.UI;

namespace Tundrels.LocalServices.CrossPromotion;

/// <summary>The placeholder cross-promotion tile, on a canvas of its own above the menus.</summary>
internal sealed class CrossPromoSquare : Component
{
    // Density-independent pixels, as the publisher's tile is sized.
    private static readonly Vector2 TileSize = new(150f, 175f);

    private RectTransform? tile;
    /// <summary>
    /// Set by Prepare and cleared only by Hide, so repeated Show calls in between just move and
    /// resize the tile.
    /// </summary>
    private bool prepared;

    /// <summary>
    /// Reads the tile's own active flag, because Hide switches off the tile and leaves the root
    /// active.
    /// </summary>
    public bool IsShown => tile is { SceneObject.ActiveSelf: true };

    public static CrossPromoSquare Create(World world)
    {
        var root = new SceneObject("Cross Promotion Square");
        world.Scenes.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        var square = root.AddComponent<CrossPromoSquare>();
        square.tile = BuildTile(canvas.RectTransform);
        return square;
    }

    public void Prepare() => prepared = true;

    public void Show(Vector2 topLeft, float density)
    {
        if (!prepared || tile is null)
        {
            return;
        }

        // Converts screen pixels to canvas units. At density 2 and scale factor 2 the width is 150
        // * 2 / 2 = 150 units, or 300 pixels on screen.
        var scale = tile.Canvas?.ScaleFactor ?? 1f;
        tile.AnchoredPosition = topLeft / scale;
        tile.SizeDelta = TileSize * density / scale;
        tile.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        prepared = false;
        tile?.SceneObject.SetActive(false);
    }

    private static RectTransform BuildTile(RectTransform canvas)
    {
        var tile = canvas.CreateChild("Tile");
        // Anchors at the canvas's zero corner and a pivot at the tile's top-left let Show use
        // AnchoredPosition directly as the top-left corner.
        tile.SetAnchors(Vector2.Zero, Vector2.Zero);
        tile.Pivot = new Vector2(0f, 1f);
        var face = tile.SceneObject.AddComponent<Image>();
        face.Color = Color.FromHex("#A77BF3");
        face.BottomColor = Color.FromHex("#6C5CE7");
        face.CornerRadius = 22f;
        face.OutlineWidth = 5f;
        face.OutlineColor = PanelLook.Ink;
        face.ShadowColor = new Color(0f, 0f, 0f, 0.3f);

        var text = tile.CreateChild("Text");
        text.FillParent(12f);
        var label = text.SceneObject.AddComponent<Label>();
        label.Text = "MORE\nGAMES";
        label.FontSize = 44f;
        label.Color = Color.White;
        label.OutlineColor = PanelLook.Ink;
        label.OutlineWidth = 4f;
        label.AutoShrink = true;
        tile.SceneObject.SetActive(false);
        return tile;
    }
}
