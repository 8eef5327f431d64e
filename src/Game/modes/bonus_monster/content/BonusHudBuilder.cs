using System.Numerics;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.Levels.BonusMonsters;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Modes.BonusMonster.Content;

/// <summary>
/// The bonus level's counters, on a canvas of its own under the level so they go with it, drawn under
/// the menus (the loading cover hides them): the people eaten at the top left with the best under it, and the
/// result card in the middle.
/// </summary>
internal static class BonusHudBuilder
{
    public static BonusHud Build(Transform level)
    {
        var obj = new SceneObject("Bonus Counters", level);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = -1;
        var hud = obj.AddComponent<BonusHud>();
        var safe = HudBuilder.SafeLayer(canvas.RectTransform);

        // Top left, clear of the shouts that pop up over the far end of the street.
        var counter = Pin(safe, "Eaten", new Vector2(0f, 1f), new Vector2(400f, 150f), new Vector2(240f, -120f));
        Face(counter, Color.White, 60f, extrusion: 12f);
        MatchIcons.Person(counter, "Icon", 96f, Red, new Vector2(-120f, 14f));
        hud.countText = Text(Pin(counter, "Count", new Vector2(0.5f), new Vector2(200f, 100f), new Vector2(50f, 18f)), "0", 90f, Ink);
        hud.bestText = Text(Pin(counter, "Best", new Vector2(0.5f, 0f), new Vector2(300f, 50f), new Vector2(0f, 34f)), BonusHud.BestCaption(0), 38f, Purple);
        hud.counter = counter;

        // Beside the count: how long people keep coming.
        var time = Pin(safe, "Time Left", new Vector2(0f, 1f), new Vector2(190f, 110f), new Vector2(560f, -120f));
        Face(time, Ink.WithAlpha(0.55f), 55f, outline: 0f).HighlightColor = Color.Clear;
        hud.timeText = Text(Fill(time, "Seconds"), BonusHud.TimeCaption(30), 64f, Gold);
        hud.timeBox = time.SceneObject;

        var card = Pin(safe, "Result", new Vector2(0.5f, 0.55f), new Vector2(760f, 600f));
        Face(card, Cream, 70f, extrusion: 20f);
        hud.cardGroup = card.SceneObject.AddComponent<CanvasGroup>();
        var header = Text(Pin(card, "Header", new Vector2(0.5f, 1f), new Vector2(700f, 170f), new Vector2(0f, -100f)), "YUM!", 150f, Gold);
        header.OutlineWidth = 18f;
        hud.cardCountText = Text(Pin(card, "Count", new Vector2(0.5f), new Vector2(500f, 190f), new Vector2(0f, 10f)), "0", 180f, Red);
        Text(Pin(card, "Caption", new Vector2(0.5f), new Vector2(600f, 70f), new Vector2(0f, -110f)), "PEOPLE EATEN", 56f, Ink);
        hud.cardBestText = Text(Pin(card, "Best", new Vector2(0.5f, 0f), new Vector2(600f, 70f), new Vector2(0f, 80f)), BonusHud.BestCaption(0), 60f, Purple);

        var ribbon = Pin(card, "New Best", new Vector2(1f, 1f), new Vector2(330f, 100f), new Vector2(-40f, 10f));
        ribbon.Rotation = -12f;
        Face(ribbon, Red, 40f, extrusion: 8f);
        Text(Fill(ribbon, "Words"), "NEW BEST!", 54f, Color.White);
        hud.newBest = ribbon.SceneObject;
        hud.card = card;
        card.SceneObject.SetActive(false);
        return hud;
    }
}
