/*
 * Assembles the consent notice in one call and returns the ConsentPanel, on which the caller then
 * registers its callback through WhenClosed.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.UI;

namespace Tundrels.LocalServices.Consent;

/// <summary>The content of the privacy notice: a title, two lines of text and an OK button.</summary>
internal static class ConsentPanelBuilder
{
    public static ConsentPanel Build(World world)
    {
        var (root, group, card) = PanelLook.Overlay(world, "Consent Notice", new Vector2(880f, 700f));

        PanelLook.Text(card, "Your privacy", 80f, 0.83f, PanelLook.Ink);
        PanelLook.Text(card, "Your progress is stored on this computer only.", 44f, 0.6f, PanelLook.Ink);
        PanelLook.Text(card, "Tundrels sends nothing anywhere.", 44f, 0.48f, PanelLook.Ink);

        var panel = root.AddComponent<ConsentPanel>();
        panel.Group = group.SceneObject.AddComponent<CanvasGroup>();
        panel.Card = card;
        panel.OkButton = PanelLook.Button(card, "OK", PanelLook.Green, 0.5f, 0.2f);
        // Activation comes last because ConsentPanel.Start subscribes to OkButton and animates
        // Group and Card, which hold null until they are assigned above.
        root.SetActive(true);
        return panel;
    }
}
