using System.Numerics;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.Home;

/// <summary>A dialog's look: the screen dimmed behind a cream card with a gold title at its top.</summary>
internal static class ModalCard
{
    public static RectTransform Build(RectTransform body, string title, Vector2 size)
    {
        // The dim takes every click that misses the card, so nothing behind is pressed by mistake.
        Fill(body, "Dim").SceneObject.AddComponent<Image>().Color = Ink.WithAlpha(0.55f);

        var card = Pin(body, "Card", new Vector2(0.5f), size);
        Face(card, Cream, 60f, extrusion: 14f);
        var titleHeight = 120f;
        Text(Pin(card, "Title", new Vector2(0.5f, 1f), new Vector2(size.X - 100f, titleHeight), new Vector2(0f, -20f - (titleHeight / 2f))), title, 90f, Gold);
        return card;
    }
}
