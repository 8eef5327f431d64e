/*
 * Fills the inactive overlay from PanelLook with the rating text and two buttons, hands those
 * parts to a ReviewPanel, and only then activates the root, so the panel can wire its clicks and
 * pop in.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.UI;

namespace Tundrels.LocalServices.Reviews;

/// <summary>The content of the rating panel: a title, stars, a line of text and two buttons.</summary>
internal static class ReviewPanelBuilder
{
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color Grey = Color.FromHex("#9AA5B1");

    public static ReviewPanel Build(World world)
    {
        var (root, group, card) = PanelLook.Overlay(world, "Review Prompt", new Vector2(880f, 820f));

        PanelLook.Text(card, "Enjoying Tundrels?", 80f, 0.85f, PanelLook.Ink);
        var stars = PanelLook.Text(card, "★★★★★", 130f, 0.63f, Gold);
        stars.OutlineColor = PanelLook.Ink;
        stars.OutlineWidth = 8f;
        PanelLook.Text(card, "A quick rating helps the camp grow!", 46f, 0.43f, PanelLook.Ink);

        var panel = root.AddComponent<ReviewPanel>();
        // Sits on the child that holds both the dim and the card, so one alpha fades them
        // together.
        panel.Group = group.SceneObject.AddComponent<CanvasGroup>();
        panel.Card = card;
        panel.LaterButton = PanelLook.Button(card, "Not now", Grey, 0.27f, 0.17f);
        panel.RateButton = PanelLook.Button(card, "Rate", PanelLook.Green, 0.73f, 0.17f);
        // Must come last: ReviewPanel.Start uses both buttons, Group and Card, which are null
        // until assigned above.
        root.SetActive(true);
        return panel;
    }
}
