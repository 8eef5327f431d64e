/*
 * Builds the shop screen from the Offers table, with one card per row. Build creates the menu and
 * its ribbon, then calls Card for each offer and adds the resulting BuySkinButton to the menu's
 * list in table order. Card ties together the preview stage, price button, owned plate and
 * sparkles by storing them in that BuySkinButton, which handles the purchase click. Layers are
 * handed out by position in the table, so each card's camera films only its own character.
 */
using System.Numerics;
using CharacterGenerators;
using Menus;
using Menus.Shops;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.HomeMenus;

/// <summary>
/// The shop: a ribbon title, three tall cards side by side, each a window onto a look turning on its
/// own stage with a chunky price button under it (two for coins, one for an advert), and "continue".
/// </summary>
internal static class ShopBuilder
{
    /// <summary>
    /// Offers use 13, 14 and 15, next to the cash machine's 12. A further offer takes the next
    /// number, which must be free and stay within the 32 bits of a camera's mask.
    /// </summary>
    private const int FirstLayer = 13;
    private static readonly Vector2 CardSize = new(330f, 700f);

    /// <summary>
    /// The order sets both the layer and the index in buySkinButtons, where HomeMenusScene buys
    /// entry 0. Steps of 350 between cards 330 wide leave gaps of 20.
    /// </summary>
    private static readonly (BuySkinButton.ButtonTypes Type, Color Colour, float X)[] Offers =
    [
        (BuySkinButton.ButtonTypes.Coin_100, Sky, -350f),
        (BuySkinButton.ButtonTypes.Coin_500, Purple, 0f),
        (BuySkinButton.ButtonTypes.Rewarded, Green, 350f),
    ];

    public static Shop Build(RectTransform root, CharacterGeneratorData? characters)
    {
        var menu = MenuBuilder.CreateMenu<Shop>(root, "Shop");
        var body = menu.Body.RectTransform;
        // Fills the body and not the safe layer, so the dimming also covers any margin the safe
        // layer leaves; it comes first to lie behind everything else.
        Fill(body, "Dim").SceneObject.AddComponent<Image>().Color = Ink.WithAlpha(0.35f);
        var safe = HudBuilder.SafeLayer(body);

        var ribbon = Pin(safe, "Ribbon", new Vector2(0.5f, 0.83f), new Vector2(760f, 180f));
        Face(ribbon, Orange, 60f, extrusion: 20f, outline: 8f);
        var title = Fill(ribbon, "Title");
        title.OffsetMin = new Vector2(40f, 20f);
        Text(title, "NEW LOOKS!", 100f, Color.White);

        for (var i = 0; i < Offers.Length; i++)
        {
            var (type, colour, x) = Offers[i];
            menu.buySkinButtons.Add(Card(menu, safe, type, colour, x, FirstLayer + i, characters));
        }

        var leave = TextButton(safe, "Continue", "CONTINUE", new Vector2(0.5f, 0.12f), new Vector2(560f, 130f), 72f);
        leave.Click += menu.ButtonExitShop;
        leave.SceneObject.AddComponent<MainButton>();
        leave.SceneObject.AddComponent<BackButton>();
        return menu;
    }

    private static BuySkinButton Card(Shop menu, RectTransform parent, BuySkinButton.ButtonTypes type, Color colour, float x, int layer, CharacterGeneratorData? characters)
    {
        var card = Pin(parent, type.ToString(), new Vector2(0.5f, 0.5f), CardSize, new Vector2(x, 20f));
        var offer = card.SceneObject.AddComponent<BuySkinButton>();
        offer.buttonType = type;
        // The same number goes to the preview stage below; if they differed, a character put on
        // this layer would be missing from the card's picture.
        offer.layerMenu = layer;

        Face(card, Cream, 50f, extrusion: 20f, outline: 8f).HighlightColor = Color.Clear;
        var window = Pin(card, "Window", new Vector2(0.5f, 1f), new Vector2(290f, 420f), new Vector2(0f, -235f));
        Face(window, colour.WithAlpha(0.35f), 36f, outline: 6f).HighlightColor = Color.Clear;
        var picture = Fill(window, "Picture");
        picture.FillParent(10f);
        // Dividing by 50 turns the card's screen offset into a stage position: -350, 0 and 350
        // become -7, 0 and 7, which keeps the three stages apart.
        var (generator, texture) = PreviewStage.Create(menu.Transform, type.ToString(), new Vector3(x / 50f, -520f, 0f), layer, Color.FromHex("#DDF3FF"), characters);
        picture.SceneObject.AddComponent<RawImage>().Texture = texture;
        offer.characterGenerator = generator;

        var buy = Button(card, "Buy", type == BuySkinButton.ButtonTypes.Rewarded ? "FREE" : "000", colour, new Vector2(0.5f, 0f), new Vector2(300f, 150f), 64f);
        // The button is anchored to the card's bottom edge, so without this lift half of it would
        // hang below. At 150 tall and centred at 110, it spans 35 to 185.
        RectTransform.Of(buy.SceneObject).AnchoredPosition = new Vector2(0f, 110f);
        buy.Click += offer.OnClickButton;
        offer.button = buy;
        offer.buttonCanvasGroup = buy.SceneObject.AddComponent<CanvasGroup>();
        // Relies on the label being the button's first child. If it were not, the lookup would
        // give null and the OffsetMin line below would throw.
        var label = buy.SceneObject.Transform.Children[0].SceneObject.GetComponent<Label>()!;
        if (type == BuySkinButton.ButtonTypes.Rewarded)
        {
            MatchIcons.VideoBadge(RectTransform.Of(buy.SceneObject), "Advert", 80f, new Vector2(0f, 0.5f), new Vector2(56f, 8f));
        }
        else
        {
            MatchIcons.Coin(RectTransform.Of(buy.SceneObject), "Coin", 80f, new Vector2(-92f, 8f));
        }

        // Starts the words to the right of the icon. The advert badge, 80 wide and centred 56 from
        // the left edge, ends at 96.
        RectTransform.Of(label.SceneObject).OffsetMin = new Vector2(100f, 18f);
        offer.buttonText = label;

        // Has the buy button's anchor, size and position, so it covers the button exactly once
        // shown. It starts inactive and lets the pointer through.
        var bought = Pin(card, "Bought", new Vector2(0.5f, 0f), new Vector2(300f, 150f), new Vector2(0f, 110f));
        Face(bought, Gold, 54f, extrusion: 14f, outline: 8f);
        Text(Fill(bought, "Label"), "OWNED ✔", 60f, Color.White);
        offer.boughtCanvasGroup = bought.SceneObject.AddComponent<CanvasGroup>();
        offer.boughtCanvasGroup.BlocksPointer = false;
        bought.SceneObject.SetActive(false);
        offer.boughtParticleSystem = Sparkles(card, "Sparkles", Gold, GoldLight, Color.White, colour);
        return offer;
    }
}
