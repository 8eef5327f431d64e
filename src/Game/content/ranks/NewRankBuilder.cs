using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.Ranks;

/// <summary>
/// The new-rank screen over a dark veil: "NEW RANK!", the rank's gift on a glowing disc with sparkles,
/// the rank's name in its colour, and one button to carry on (Esc does the same).
/// </summary>
internal static class NewRankBuilder
{
    public static Menus.NewRank Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<Menus.NewRank>(root, "NewRank");
        menu.giftSprites = GiftSprites.Get;
        var body = menu.Body.RectTransform;

        var veil = Fill(body, "Veil");
        veil.SceneObject.AddComponent<Image>().Color = Ink.WithAlpha(0.93f);
        menu.backgroundCanvasGroup = veil.SceneObject.AddComponent<CanvasGroup>();
        var safe = HudBuilder.SafeLayer(body);

        var header = Group(menu, safe, "Header", 0.8f, new Vector2(1000f, 220f));
        var words = Text(header, "NEW RANK!", 150f, Gold);
        words.OutlineWidth = 20f;

        var gift = Group(menu, safe, "Gift", 0.54f, new Vector2(520f));
        var glow = Circle(gift, "Glow", 500f, Cream.WithAlpha(0.16f));
        glow.OutlineColor = GoldLight.WithAlpha(0.5f);
        glow.OutlineWidth = 10f;
        Circle(gift, "Disc", 380f, Sky.WithAlpha(0.35f));
        var picture = Pin(gift, "Picture", new Vector2(0.5f), new Vector2(340f));
        menu.imageReward = picture.SceneObject.AddComponent<Image>();
        menu.sparkles = Sparkles(gift, "Sparkles", Gold, GoldLight, Color.White);
        menu.sparkles.count = 30;

        var name = Group(menu, safe, "Rank Name", 0.3f, new Vector2(1000f, 170f));
        menu.textReward = Text(name, "ROOKIE", 120f, Color.White);

        var button = Group(menu, safe, "Continue", 0.14f, new Vector2(560f, 200f));
        var claim = Button(button, "Claim", "AWESOME!", Green, new Vector2(0.5f), new Vector2(560f, 190f), 96f);
        claim.Click += menu.ButtonClaim;
        claim.SceneObject.AddComponent<MainButton>();
        return menu;
    }

    // One of the parts that slide in one after another, each with its own fade.
    private static RectTransform Group(Menus.NewRank menu, RectTransform parent, string name, float height, Vector2 size)
    {
        var rect = Pin(parent, name, new Vector2(0.5f, height), size);
        menu.animatedCanvasGroups.Add(rect.SceneObject.AddComponent<CanvasGroup>());
        return rect;
    }
}
