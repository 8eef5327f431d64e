/*
 * Assembles the pre-match card in code and returns its menu component. Build creates the menu,
 * lets pointer input through, pins the headline, ribbon and count label under the body, then wires
 * a CountDown to that label. No state is kept here: what must change later is reached through the
 * menu's titleText and the CountDown's fields.
 */
using System.Numerics;
using Menus;
using Menus.Match;
using MiraboltTools.Menus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.MatchMenus;

/// <summary>The card before a match: the level's name on a red ribbon and a big "3, 2, 1, GO!".</summary>
internal static class TitleCardBuilder
{
    public static PrepareForAction Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<PrepareForAction>(root, "PrepareForAction");
        var body = menu.Body.RectTransform;

        // Touches go through to the game: the player may already steer while the count runs.
        menu.Body.CanvasGroup.BlocksPointer = false;

        var ready = Pin(body, "Get Ready", new Vector2(0.5f, 0.815f), new Vector2(900f, 100f));
        Text(ready, "GET READY!", 72f, Gold);

        var ribbon = Pin(body, "Ribbon", new Vector2(0.5f, 0.72f), new Vector2(900f, 200f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Side is -1 or 1, so one offset serves both tails: x = -420 on the left and +420 on
            // the right.
            var tail = Pin(ribbon, side < 0f ? "Tail L" : "Tail R", new Vector2(0.5f), new Vector2(170f, 150f), new Vector2(side * 420f, -40f));
            Face(tail, Color.FromHex("#C9434B"), 26f);
        }

        var band = Fill(ribbon, "Band");
        var face = Face(band, Red, 44f, extrusion: 22f, outline: 8f);
        face.BottomColor = Color.FromHex("#F0555E");
        var title = Fill(band, "Title");
        // Insets are positive from the lower left and negative from the upper right. The bottom
        // one equals the band's extrusion of 22, which keeps the text on the raised face.
        title.OffsetMin = new Vector2(50f, 22f);
        title.OffsetMax = new Vector2(-50f, -6f);
        menu.titleText = Text(title, "LEVEL", 104f, Color.White);

        var count = Pin(body, "Count", new Vector2(0.5f, 0.48f), new Vector2(1000f, 520f));
        // Starts empty because the label is handed to the CountDown below.
        var number = Text(count, string.Empty, 430f, Gold);
        number.OutlineWidth = 34f;
        number.ShadowOffset = new Vector2(0f, -22f);
        var countDown = count.SceneObject.AddComponent<CountDown>();
        countDown.label = number;
        countDown.colours = [Gold, Orange, Red, Green];
        countDown.onFinished = menu.CountCallback;
        return menu;
    }
}
