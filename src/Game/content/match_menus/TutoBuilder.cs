/*
 * Builds the movement hint shown at the start of a match and returns its menu. Everything visible
 * hangs under one "Hint" rectangle, whose own CanvasGroup is given to the menu. The finger's
 * motion is a looping tween started during the build, so it needs no per-frame code here.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.MatchMenus;

/// <summary>The hint at the start of a match: a finger sliding to and fro along a track, over "HOLD & DRAG TO MOVE".</summary>
internal static class TutoBuilder
{
    /// <summary>
    /// Half the finger's sweep, measured from the track's middle. The centre moves from -210 to 210
    /// while the 560-wide track reaches 280 either way, leaving 70 at each end.
    /// </summary>
    private const float Travel = 210f;

    public static Tuto Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<Tuto>(root, "Tuto");

        // A hint, not a wall: the touch it asks for must reach the game.
        menu.Body.CanvasGroup.BlocksPointer = false;
        var hint = Pin(menu.Body.RectTransform, "Hint", new Vector2(0.5f, 0.25f), new Vector2(900f, 360f));
        // A group on the hint itself lets the track, arrows, finger and words fade together
        // without touching the body's group.
        menu.tutoCanvasGroup = hint.SceneObject.AddComponent<CanvasGroup>();

        var track = Pin(hint, "Track", new Vector2(0.5f, 0.62f), new Vector2(560f, 30f));
        var line = track.SceneObject.AddComponent<Image>();
        line.Color = Color.White.WithAlpha(0.55f);
        line.CornerRadius = 15f;
        line.OutlineColor = Ink.WithAlpha(0.5f);
        line.OutlineWidth = 4f;
        line.RaycastTarget = false;
        foreach (var (side, mark) in new[] { (-1f, "◀"), (1f, "▶") })
        {
            var arrow = Pin(hint, side < 0f ? "Arrow L" : "Arrow R", new Vector2(0.5f, 0.62f), new Vector2(90f), new Vector2(side * 330f, 0f));
            Text(arrow, mark, 70f, Color.White);
        }

        var finger = Pin(hint, "Finger", new Vector2(0.5f, 0.62f), new Vector2(150f));
        // The clear fill leaves just the outline visible, which makes a ring around the solid tip.
        var ring = Circle(finger, "Ring", 150f, Color.Clear);
        ring.OutlineColor = Color.White.WithAlpha(0.7f);
        ring.OutlineWidth = 10f;
        var tip = Circle(finger, "Tip", 96f, Color.White);
        tip.OutlineColor = Ink;
        tip.OutlineWidth = 7f;
        tip.ShadowColor = Shadow;
        // The tween is given only its end point, so the start has to be set first. One pass takes
        // 0.9 seconds and Yoyo plays it backwards, so a full swing takes 1.8.
        finger.AnchoredPosition = new Vector2(-Travel, 0f);
        finger.TweenPosition(new Vector2(Travel, 0f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var words = Pin(hint, "Words", new Vector2(0.5f, 0.17f), new Vector2(900f, 110f));
        Text(words, "HOLD & DRAG TO MOVE", 70f, Color.White);
        return menu;
    }
}
