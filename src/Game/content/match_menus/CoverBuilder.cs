using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The loading cover: sky blue with the emblem, which pops up on the cover as it closes, then
/// dives into the spot the next scene opens from. The first cover of a run is the white splash
/// with the emblem and the game's name.
/// </summary>
internal static class CoverBuilder
{
    public const float IconSide = 360f;

    public static Background Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<Background>(root, "Background");
        var cover = Fill(menu.Body.RectTransform, "Cover");
        menu.backgroundCanvasGroup = cover.SceneObject.AddComponent<CanvasGroup>();

        // A raycast target: nothing under a closed cover should take a touch.
        var colour = Fill(cover, "Colour");
        menu.backgroundImage = colour.SceneObject.AddComponent<Image>();
        menu.backgroundColorDefault = Sky;
        menu.backgroundColorSplashScreen = Color.White;
        var glow = Circle(cover, "Glow", 1500f, new Color(1f, 1f, 1f, 0.12f));
        glow.ShadowColor = new Color(1f, 1f, 1f, 0.1f);
        glow.ShadowOffset = Vector2.Zero;
        glow.ShadowSoftness = 300f;

        menu.iconSplashScreen = Splash(cover).SceneObject;
        menu.iconSplashScreen.SetActive(false);
        menu.iconRectTransform = MatchIcons.Emblem(cover, "Icon", IconSide);

        // The cover is mostly closed before the emblem dives; on the way out the emblem pops first
        // and the cover clears behind it.
        menu.fadeInCurve = Steps((0f, 0f), (0.35f, 1f), (1f, 1f));
        menu.scaleInCurve = Steps((0f, 0f), (0.3f, 1.12f), (0.45f, 1f), (0.7f, 1f), (1f, 0f));
        menu.fadeOutCurve = Steps((0f, 1f), (0.5f, 1f), (1f, 0f));
        menu.scaleOutCurve = Steps((0f, 0f), (0.3f, 1.12f), (0.45f, 1f), (0.6f, 1f), (0.9f, 0f), (1f, 0f));
        return menu;
    }

    private static RectTransform Splash(RectTransform cover)
    {
        var splash = Fill(cover, "Splash Logo");
        MatchIcons.Emblem(splash, "Emblem", 600f, new Vector2(0f, 300f));
        var name = Pin(splash, "Name", new Vector2(0.5f), new Vector2(1000f, 220f), new Vector2(0f, -110f));
        var label = Text(name, "TUNDRELS", 170f, Sky);
        label.OutlineWidth = 18f;
        return splash;
    }

    /// <summary>A curve through the points, straight between them.</summary>
    private static Curve Steps(params (float Time, float Value)[] points)
    {
        var curve = new Curve();
        for (var i = 0; i < points.Length; i++)
        {
            var before = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var after = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            curve.AddKey(new Keyframe(points[i].Time, points[i].Value, before, after));
        }

        return curve;
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) => (b.Value - a.Value) / (b.Time - a.Time);
}
