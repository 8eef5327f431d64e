using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.Ads;

namespace Tundrels.Tests.Menus.Layout;

/// <summary>
/// What a player would call a broken layout, read off the interface as it stands: a button outside
/// the safe area, two buttons on top of each other, or text drawn smaller than a minimum.
/// </summary>
internal static class ScreenLayoutCheck
{
    public const float MinimumTextPixels = 14f;


    /// <param name="bannerHeight">Pixels along the bottom that a banner advert takes, out of the safe area.</param>
    public static List<string> Problems(World world, float bannerHeight = 0f)
    {
        var problems = new List<string>();
        var buttons = VisibleButtons(world);
        var safe = world.Screen.SafeArea;
        safe = safe with { Y = safe.Y + bannerHeight, Height = safe.Height - bannerHeight };
        foreach (var (button, rect) in buttons)
        {
            if (rect.X < safe.X - 1f || rect.Y < safe.Y - 1f || rect.XMax > safe.XMax + 1f || rect.YMax > safe.YMax + 1f)
            {
                problems.Add($"button '{Path(button)}' at {Show(rect)} leaves the safe area {Show(safe)}");
            }
        }

        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, ra) = buttons[i];
                var (b, rb) = buttons[j];
                if (!a.Transform.IsChildOf(b.Transform) && !b.Transform.IsChildOf(a.Transform) && Overlap(ra, rb) > 4f)
                {
                    problems.Add($"buttons '{Path(a)}' {Show(ra)} and '{Path(b)}' {Show(rb)} overlap");
                }
            }
        }

        var list = new UiDrawList();
        UiWorld.Of(world).BuildFrame(list);
        foreach (var item in list.Items)
        {
            // Glyphs such as the star on a coin are icons, not words to read.
            if (item.Kind == UiDrawKind.Text && item.Text is { } text && text.Any(char.IsLetterOrDigit) && item.Color.A > 0.05f && IsOnScreen(item.Box, world))
            {
                var size = DrawnSize(item);
                if (size < MinimumTextPixels - 0.01f)
                {
                    problems.Add($"text '{item.Text}' is drawn at {size:0.0} px");
                }
            }
        }

        return problems;
    }

    /// <summary>Buttons shown now: active, switched on, and not faded out by their groups.</summary>
    /// <summary>
    /// Buttons shown now: active, switched on, not faded out by their groups, and not under a panel
    /// (a button under another button still counts: that is an overlap to report).
    /// </summary>
    private static List<(Button Button, Rect Rect)> VisibleButtons(World world)
    {
        var ui = UiWorld.Of(world);
        // The banner is the advert's own, laid out by the ad service under the safe area.
        var shown = ui.Buttons.Where(button => button.SceneObject.ActiveInHierarchy && button.Interactable && Alpha(button.Transform) > 0.05f && !IsAdvert(button.Transform)).ToList();
        var visible = new List<(Button, Rect)>();
        foreach (var button in shown)
        {
            var rect = RectTransform.Of(button.SceneObject).ScreenRect;
            var hit = ui.EventSystem.Raycast(rect.Center);
            if (hit is null || shown.Any(other => hit.Transform.IsChildOf(other.Transform)))
            {
                visible.Add((button, rect));
            }
        }

        return visible;
    }

    private static bool IsAdvert(Transform at)
    {
        for (var t = at; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<PlaceholderAdService>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static float Alpha(Transform at)
    {
        var alpha = 1f;
        for (var t = at; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    // The renderer shrinks text that is wider than its box down to the minimum; this estimates the same.
    private static float DrawnSize(in UiDrawItem item)
    {
        var lines = item.Text!.Split('\n');
        var widest = lines.Max(EmWidth) * item.FontSize;
        var height = item.FontSize * lines.Length;
        var half = item.Box.HalfSize;
        if (item.MinFontSize >= item.FontSize || half.X <= 0f || half.Y <= 0f)
        {
            return item.FontSize;
        }

        var fit = MathF.Min(2f * half.X / widest, 2f * half.Y / height);
        return fit >= 1f ? item.FontSize : MathF.Max(item.MinFontSize, item.FontSize * fit);
    }

    // Headless runs have no font to measure; these are the bold face's advances, rounded up, in ems.
    private static float EmWidth(string line) => line.Sum(c => c switch
    {
        ' ' => 0.35f,
        >= 'A' and <= 'Z' => 0.78f,
        >= 'a' and <= 'z' => 0.66f,
        >= '0' and <= '9' => 0.7f,
        _ => 0.45f,
    });

    private static bool IsOnScreen(UiBox box, World world) =>
        box.Center.X > 0f && box.Center.Y > 0f && box.Center.X < world.Screen.Width && box.Center.Y < world.Screen.Height;

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

    private static string Path(Component component)
    {
        var names = new List<string>();
        for (var t = component.Transform; t is not null && names.Count < 3; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private static string Show(Rect rect) => $"({rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0})";
}
