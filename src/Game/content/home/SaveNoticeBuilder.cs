/*
 * Lays out the damaged-save notice on a ModalCard and hands the Save Notice menu its text field
 * and OK handler.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.Home;

/// <summary>The damaged-save notice: a cream card over the dimmed island, the message, and OK.</summary>
public static class SaveNoticeBuilder
{
    public static SaveNotice Build(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var menu = MenuBuilder.CreateMenu<SaveNotice>(root, "Save Notice");
        var body = menu.Body.RectTransform;
        var card = ModalCard.Build(body, "SAVE KEPT ASIDE", new Vector2(960f, 900f));
        // The text starts empty and is kept on the menu to be filled later; a long message may
        // shrink from size 46 down to 38.
        menu.message = Text(Pin(card, "Message", new Vector2(0.5f, 0.52f), new Vector2(860f, 480f)), string.Empty, 46f, Ink);
        menu.message.MinFontSize = 38f;

        var ok = Button(card, "Ok", "OK", Green, new Vector2(0.5f, 0.13f), new Vector2(420f, 150f), 80f);
        ok.Click += menu.ButtonOk;
        // This is higher than the pause panel's 2, so OK outranks RESUME.
        ok.SceneObject.AddComponent<MainButton>().priority = 3;
        return menu;
    }
}
