/*
 * Assembles the slot machine screen from nested rectangles and returns a menu whose fields point
 * at the pieces it works with. Build lays down the cabinet and reel window first, then the covers,
 * frame, badge, lever and buttons, and that order matters because later siblings draw over earlier
 * ones. Reel, Jackpot and SpinButtons supply the menu's reel, prize and button-group fields.
 * HomePointTemplates.Cashmachine copies the reel and prize fields into the cash machine point, so
 * this screen has to exist before that template is made.
 */
using System.Numerics;
using CharacterGenerators;
using Menus;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Navigation;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.HomeMenus;

/// <summary>
/// The cash machine's screen: a red cabinet with the prize character in a gold jackpot badge on
/// top, one reel window, a lever, and under it the spin button (the token's free spin, or a spin for
/// an advert) and "continue". The interface has no clipping, so the cabinet's face is drawn again
/// over the reel above and below its window: a cell scrolling out slides under the face.
/// </summary>
internal static class CashmachineBuilder
{
    public const string RewardedPlacement = "Cashmachine";
    /// <summary>
    /// Has to differ from the shop's layers, which run from 13 to 15. A preview camera draws only 1
    /// &lt;&lt; layer, so on a shared layer one stage's camera could pick up another stage's
    /// character.
    /// </summary>
    public const int PrizeLayer = 12;

    private static readonly Vector2 CabinetSize = new(820f, 1100f);
    /// <summary>
    /// The cell, covers, frame and arrows take their size or place from this and WindowAt, so they
    /// follow a change here. The badge, plate and lever have fixed positions and need adjusting by
    /// hand.
    /// </summary>
    private static readonly Vector2 WindowSize = new(560f, 280f);
    private static readonly Vector2 WindowAt = new(0f, -60f);
    private static readonly Color Cabinet = Color.FromHex("#E84A5F");
    private static readonly Color CabinetDeep = Color.FromHex("#C23149");

    public static Cashmachine Build(RectTransform root, CharacterGeneratorData? characters)
    {
        var menu = MenuBuilder.CreateMenu<Cashmachine>(root, "Cashmachine");
        var safe = HudBuilder.SafeLayer(menu.Body.RectTransform);
        var cabinet = Pin(safe, "Cabinet", new Vector2(0.5f, 0.57f), CabinetSize);
        var back = Face(cabinet, Cabinet, 90f, extrusion: 30f, outline: 9f);
        back.BottomColor = CabinetDeep;

        var window = Pin(cabinet, "Window", new Vector2(0.5f), WindowSize, WindowAt);
        Face(window, Color.White, 24f, outline: 0f).ShadowColor = Color.Clear;
        menu.slotMachine = Reel(window);

        // The face again, over the cells that scroll out of the window.
        foreach (var side in new[] { 1f, -1f })
        {
            // The covers must touch the window's edges without overlapping it. The window spans y
            // -200 to 80; the upper cover is 290 tall and centred at -60 + 285 = 225, so it spans
            // 80 to 370. The extra 10 in height hides a cell that has moved a full 280 away.
            var cover = Pin(cabinet, side > 0f ? "Face Above" : "Face Below", new Vector2(0.5f), new Vector2(WindowSize.X + 40f, WindowSize.Y + 10f), WindowAt + new Vector2(0f, side * (WindowSize.Y + 5f)));
            var face = cover.SceneObject.AddComponent<Image>();
            // The cabinet shades towards CabinetDeep at the bottom, so the lower cover takes the
            // halfway colour to blend in, while the upper one keeps the plain red.
            face.Color = side > 0f ? Cabinet : Color.Lerp(Cabinet, CabinetDeep, 0.5f);
            face.RaycastTarget = false;
        }

        // At 584 by 304 the frame reaches 12 past the window on each side. It is added after the
        // covers so that its outline lies over the seams between them and the window.
        var frame = Pin(cabinet, "Frame", new Vector2(0.5f), WindowSize + new Vector2(24f), WindowAt);
        // The fill is clear because the frame lies on top of the reel, and a solid one would hide
        // it.
        var rim = Face(frame, Color.Clear, 34f, outline: 14f);
        rim.OutlineColor = Gold;
        rim.HighlightColor = Color.Clear;
        // A child of the same size puts a thin 5-wide line over the 14-wide gold one, giving the
        // rim two tones.
        var ink = Face(Fill(frame, "Ink"), Color.Clear, 34f, outline: 5f);
        ink.ShadowColor = Color.Clear;
        ink.HighlightColor = Color.Clear;
        foreach (var x in new[] { -1f, 1f })
        {
            // Each arrow's centre is 280 + 55 = 335 from the middle, just outside the window and
            // still within the cabinet's half width of 410. Both point inwards.
            var arrow = Pin(cabinet, x < 0f ? "Arrow L" : "Arrow R", new Vector2(0.5f), new Vector2(70f), WindowAt + new Vector2(x * ((WindowSize.X / 2f) + 55f), 0f));
            Text(Fill(arrow, "Label"), x < 0f ? "▶" : "◀", 64f, Gold);
        }

        // The badge's lower edge is 200 above the cabinet's centre, while the upper cover reaches
        // 370, so the badge has to come after the covers or be partly hidden.
        Jackpot(menu, cabinet, characters);
        Lever(cabinet);
        // Lies wholly inside the lower cover's area (y -445 to -335 within -490 to -200), so it
        // too must be added after the covers.
        var plate = Pin(cabinet, "Plate", new Vector2(0.5f), new Vector2(520f, 110f), new Vector2(0f, -390f));
        Face(plate, Ink, 40f, outline: 0f).HighlightColor = Color.Clear;
        Text(Fill(plate, "Label"), "LUCKY SPIN", 64f, GoldLight);

        SpinButtons(menu, safe);
        var leave = TextButton(safe, "Continue", "CONTINUE", new Vector2(0.5f, 0.06f), new Vector2(520f, 110f), 64f);
        leave.Click += menu.ButtonContinue;
        leave.SceneObject.AddComponent<MainButton>();
        leave.SceneObject.AddComponent<BackButton>();
        return menu;
    }

    /// <summary>
    /// Builds a single cell as large as the window and gives it to the reel together with the strip
    /// that carries it. The cell holds both a coin with an amount and a picture, and Item gets
    /// references to each so that one cell can stand for money or a look.
    /// </summary>
    private static SlotMachine Reel(RectTransform window)
    {
        var reel = window.SceneObject.AddComponent<SlotMachine>();
        reel.rectTransform = window;
        var strip = Fill(window, "Strip");
        reel.movingRectTransform = strip;

        var cell = Pin(strip, "Cell", new Vector2(0.5f), WindowSize);
        var item = cell.SceneObject.AddComponent<Item>();
        item.rectTransform = cell;

        var icon = Pin(cell, "Icon", new Vector2(0.5f), new Vector2(170f), new Vector2(-120f, 0f));
        item.image = icon.SceneObject.AddComponent<Image>();
        // The image itself stays invisible; the coin seen here is drawn by the child added below.
        item.image.Color = Color.Clear;
        item.image.RaycastTarget = false;
        MatchIcons.Coin(icon, "Coin", 170f);

        var amount = Pin(cell, "Amount", new Vector2(0.5f), new Vector2(300f, 170f), new Vector2(90f, 0f));
        item.textContainer = amount.SceneObject;
        item.textValue = Text(amount, "0", 130f, Gold);

        var picture = Fill(cell, "Look");
        picture.FillParent(8f);
        item.rawImage = picture.SceneObject.AddComponent<RawImage>();
        // Uses the picture's full width but only part of its height, because the cell is twice as
        // wide as it is tall.
        item.rawImage.UvRect = new Rect(0f, 0.25f, 1f, 0.55f);
        reel.item = item;
        return reel;
    }

    /// <summary>The prize of this visit, turning in a gold badge on top of the cabinet.</summary>
    private static void Jackpot(Cashmachine menu, RectTransform cabinet, CharacterGeneratorData? characters)
    {
        var badge = Pin(cabinet, "Jackpot", new Vector2(0.5f, 1f), new Vector2(360f, 400f), new Vector2(0f, -150f));
        Face(badge, Gold, 60f, extrusion: 18f, outline: 9f).BottomColor = GoldDeep;
        var window = Pin(badge, "Window", new Vector2(0.5f), new Vector2(300f, 330f), new Vector2(0f, 14f));
        Face(window, Color.FromHex("#FFF3C4"), 44f, outline: 6f).HighlightColor = Color.Clear;
        var picture = Fill(window, "Picture");
        picture.FillParent(8f);
        // The stage hangs under the menu's transform, 560 below it, and its camera films into the
        // texture shown in the badge. The same PrizeLayer goes to the stage and to
        // menu.prizeLayer, and the two must agree for the character to be seen.
        var (generator, texture) = PreviewStage.Create(menu.Transform, "Prize", new Vector3(0f, -560f, 0f), PrizeLayer, Color.FromHex("#FFF3C4"), characters);
        menu.prizeImage = picture.SceneObject.AddComponent<RawImage>();
        menu.prizeImage.Texture = texture;
        menu.prizeGenerator = generator;
        menu.prizeLayer = PrizeLayer;

        var ribbon = Pin(badge, "Ribbon", new Vector2(0.5f, 0f), new Vector2(420f, 100f), new Vector2(0f, 10f));
        Face(ribbon, Purple, 40f, extrusion: 12f, outline: 7f);
        Text(Fill(ribbon, "Label"), "JACKPOT!", 62f, Color.White);
    }

    private static void Lever(RectTransform cabinet)
    {
        // Anchored to the cabinet's right edge: the stick is centred 40 beyond it and 34 wide, so
        // it stands clear of the cabinet by 23.
        var stick = Pin(cabinet, "Lever", new Vector2(1f, 0.5f), new Vector2(34f, 260f), new Vector2(40f, 80f));
        Face(stick, Color.FromHex("#B8C4D0"), 17f, outline: 6f).HighlightColor = Color.Clear;
        var ball = Circle(cabinet, "Knob", 96f, Red);
        // The anchors move to the same edge point as the stick's, so the two offsets can be
        // compared: the stick ends at 80 + 130 = 210 and the knob is centred at 220, on its tip.
        RectTransform.Of(ball.SceneObject).SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        RectTransform.Of(ball.SceneObject).AnchoredPosition = new Vector2(40f, 220f);
        ball.OutlineColor = Ink;
        ball.OutlineWidth = 7f;
        ball.HighlightColor = new Color(1f, 1f, 1f, 0.45f);
    }

    /// <summary>
    /// Puts two buttons of equal size on the same spot. Neither is hidden here; each gets a
    /// CanvasGroup that the menu holds, so the one not wanted can be put out of sight and reach.
    /// </summary>
    private static void SpinButtons(Cashmachine menu, RectTransform safe)
    {
        var free = Button(safe, "Spin Token", "FREE SPIN", Green, new Vector2(0.5f, 0.15f), new Vector2(640f, 180f), 84f);
        MatchIcons.Key(RectTransform.Of(free.SceneObject), "Token", 110f, new Vector2(-250f, 8f));
        free.Click += menu.ButtonSpinDefault;
        menu.buttonToken = free.SceneObject.AddComponent<CanvasGroup>();

        var paid = Button(safe, "Spin Advert", "SPIN AGAIN", Orange, new Vector2(0.5f, 0.15f), new Vector2(640f, 180f), 84f);
        // The spin hangs on the advert's outcome and not on the button's Click, so a press alone
        // does not start it.
        AdvertButtons.Make(paid, RewardedPlacement, 100f, new Vector2(70f, 8f)).OnClickAfterRewarded += menu.ButtonSpinRewarded;
        menu.buttonNoToken = paid.SceneObject.AddComponent<CanvasGroup>();

        // The token and the advert badge sit at the left end; the words keep to the rest.
        LabelClearOfIcon(free, IconRoom);
        LabelClearOfIcon(paid, IconRoom);
    }

    /// <summary>
    /// One width for both buttons, so their words start at the same place whichever is showing.
    /// </summary>
    private const float IconRoom = 120f;
}
