/*
 * Builds the two layers of the end screen: a backdrop of two gradient shades, and a menu with
 * confetti, title, reward and choices. Both public methods create a menu under the given root,
 * fill its body and return it with its fields pointing at the new objects. Children made later are
 * drawn on top, so the order of calls inside Build is also the stacking order. Clicks pass from
 * the buttons through a ButtonYesNoRewarded to the EndGame handlers.
 */
using System.Numerics;
using Menus;
using Menus.Match;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Navigation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The end of a match: a dark fade at the top and bottom of the picture (the character stands in
/// the clear middle), the place or "VICTORY" slammed in at the top, the reward on a pill, a green
/// "CLAIM x3" advert button over a quiet "NO THANKS", and confetti shot from the corners and
/// rained from the top on a win.
/// </summary>
internal static class EndScreenBuilder
{
    public static BackgroundEndGame BuildBackdrop(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<BackgroundEndGame>(root, "BackgroundEndGame");
        var body = menu.Body.RectTransform;
        // The anchors are shares of the body's height: this shade covers 0.6 to 1 and the next 0
        // to 0.45, so the band between them stays untinted. Each gradient reaches zero alpha at
        // its inner edge, which hides the seam.
        Shade(body, "Top Shade", new Vector2(0f, 0.6f), Vector2.One, Ink.WithAlpha(0f), Ink.WithAlpha(0.7f));
        Shade(body, "Bottom Shade", Vector2.Zero, new Vector2(1f, 0.45f), Ink.WithAlpha(0.8f), Ink.WithAlpha(0f));
        return menu;
    }

    public static EndGame Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<EndGame>(root, "EndGame");
        var body = menu.Body.RectTransform;

        // Behind the rest, so no piece ever hides a button.
        menu.confettis =
        [
            Confetti(body, "Confetti Rain", rain: true, direction: -90f),
            Confetti(body, "Confetti Left", rain: false, direction: 62f),
            Confetti(body, "Confetti Right", rain: false, direction: 118f),
        ];
        // Title, reward and choices hang from this layer, while confetti and the tap blocker stay
        // on the body and span all of it.
        var safe = HudBuilder.SafeLayer(body);

        // Where the player's feet go: the body then stands in the room between the title and the reward.
        var centre = Pin(safe, "Centre Scene Point", new Vector2(0.5f, 0.38f), Vector2.Zero);
        // A zero-sized rect, used only as a point. On a 1920-high layer it lies at about 730, just
        // above the reward's top edge at 656 (0.3 × 1920 + 80).
        centre.SceneObject.AddComponent<SceneDepthAnchor>();
        menu.centerScenePoint = centre.Transform;
        menu.crossPromoPosition = Pin(safe, "Cross Promo Position", new Vector2(0.15f, 0.6f), Vector2.Zero);

        var title = Pin(safe, "Title", new Vector2(0.5f, 0.8f), new Vector2(1040f, 280f));
        menu.titleCanvasGroup = title.SceneObject.AddComponent<CanvasGroup>();
        var words = Text(title, "VICTORY", 210f, Gold);
        // Replaces the values Text worked out from the font size: 210 gives an outline of 23.1 and
        // a shadow drop of 12.6.
        words.OutlineWidth = 26f;
        words.ShadowOffset = new Vector2(0f, -18f);
        menu.titleText = words;

        var reward = Pin(safe, "Reward", new Vector2(0.5f, 0.3f), new Vector2(540f, 160f));
        menu.rewardCanvasGroup = reward.SceneObject.AddComponent<CanvasGroup>();
        // The pill spans -200 to 280 from the reward's middle, so the coin centred at -200
        // straddles its left end. The coin ends at -112 and the value starts at -95, which keeps
        // the digits off it; move one and the others must follow.
        var pill = Pin(reward, "Pill", new Vector2(0.5f), new Vector2(480f, 140f), new Vector2(40f, 0f));
        var back = Face(pill, Ink.WithAlpha(0.6f), 70f, outline: 6f);
        back.OutlineColor = Color.White.WithAlpha(0.8f);
        back.HighlightColor = Color.Clear;
        menu.collectFrom = MatchIcons.Coin(reward, "Coin", 176f, new Vector2(-200f, 4f));
        var value = Pin(reward, "Value", new Vector2(0.5f), new Vector2(330f, 130f), new Vector2(70f, 6f));
        menu.rewardValueText = Text(value, "+0", 112f, Color.White);
        menu.rewardValueAddParticleSystem = Sparkles(value, "Sparkles", Gold, GoldLight, Color.White);
        menu.rewardValueAddParticleSystem.count = 20;

        Choices(menu, safe);

        // Invisible, over everything: once a choice is made no second tap gets through.
        var look = Fill(body, "Look Button");
        // Clear but still a raycast target, unlike the shades, and created last so that it lies
        // above the buttons.
        look.SceneObject.AddComponent<Image>().Color = Color.Clear;
        menu.lookButton = look.SceneObject;
        return menu;
    }

    private static void Choices(EndGame menu, RectTransform area)
    {
        var choices = Fill(area, "Choices");
        menu.yesNoButtonCanvasGroup = choices.SceneObject.AddComponent<CanvasGroup>();
        // The handlers are attached to the offer first and the buttons to the offer below, so
        // EndGame is not wired to a button directly.
        var offer = choices.SceneObject.AddComponent<ButtonYesNoRewarded>();
        offer.OnNo += menu.ButtonNo;
        offer.OnYesBeforeRewarded += menu.ButtonYesBeforeRewarded;
        offer.OnYesAfterRewarded += menu.ButtonYes;

        var claim = Button(choices, "Claim", "CLAIM x3", Green, new Vector2(0.5f, 0.165f), new Vector2(660f, 180f), 88f);
        // Moves the label's left edge from 24 to 114, leaving 522 of the 660 units for text. Done
        // before the badge is added, because the badge brings a Label of its own and this call
        // looks up a Label among the button's children.
        menu.claimMultiplicatorbuttonText = LabelClearOfIcon(claim, 90f);
        var advert = AdvertButtons.Make(claim, EndGame.ClaimPlacement, 104f, new Vector2(86f, 8f));
        // The advert component reports two moments, before and after the advert, and each has its
        // own handler; swapping them would run the claim at the wrong time.
        advert.OnClickBeforeRewarded += offer.ButtonYesBeforeRewarded;
        advert.OnClickAfterRewarded += offer.ButtonYesAfterRewarded;

        var no = TextButton(choices, "No Thanks", "NO THANKS", new Vector2(0.5f, 0.06f), new Vector2(520f, 110f), 60f);
        // A second group inside the one on Choices, so the refusal can be faded apart from the
        // claim button.
        offer.noButtonCanvasGroup = no.SceneObject.AddComponent<CanvasGroup>();
        no.Click += offer.ButtonNo;

        // Enter takes the plain reward; the advert is the player's own choice.
        no.SceneObject.AddComponent<MainButton>();
        no.SceneObject.AddComponent<BackButton>();
    }

    private static void Shade(RectTransform body, string name, Vector2 min, Vector2 max, Color bottom, Color top)
    {
        var rect = body.CreateChild(name);
        // With separate anchors and a zero SizeDelta the rect is exactly the anchored share of the
        // body, whatever the canvas size.
        rect.SetAnchors(min, max);
        rect.SizeDelta = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = top;
        image.BottomColor = bottom;
        image.RaycastTarget = false;
    }

    private static UiParticles Confetti(RectTransform body, string name, bool rain, float direction)
    {
        var rect = body.CreateChild(name);
        if (rain)
        {
            // A line of no height along the top edge, lifted 40 units so pieces start out of
            // sight; emitAcrossWidth below spreads them along it.
            rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(0f, 40f);
        }
        else
        {
            // The side follows from the angle: 62 degrees is under 90, so it starts at the left
            // edge and shoots right; 118 starts at the right edge as its mirror image.
            var corner = new Vector2(direction < 90f ? 0f : 1f, 0.08f);
            rect.SetAnchors(corner, corner);
            rect.SizeDelta = Vector2.Zero;
        }

        var confetti = rect.SceneObject.AddComponent<UiParticles>();
        confetti.colours = [.. MatchMenuLook.Confetti];
        confetti.direction = direction;
        confetti.round = false;
        confetti.shrink = false;
        confetti.flutter = true;
        confetti.aspect = 0.55f;
        confetti.sizeMin = 26f;
        confetti.sizeMax = 42f;
        confetti.spinMax = 420f;
        confetti.emitAcrossWidth = rain;
        confetti.count = rain ? 60 : 40;
        confetti.spread = rain ? 40f : 34f;
        // Rain starts slowly and is pulled down gently, while the corner bursts need a high speed
        // to climb against a gravity about four times as strong.
        confetti.speedMin = rain ? 120f : 1700f;
        confetti.speedMax = rain ? 450f : 2500f;
        confetti.gravity = rain ? -450f : -1900f;
        confetti.drag = rain ? 0.6f : 1.5f;
        confetti.lifetimeMin = rain ? 2.6f : 2f;
        confetti.lifetimeMax = rain ? 3.6f : 2.8f;
        return confetti;
    }
}
