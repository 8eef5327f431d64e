using MiraboltTools.Menus;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The title card before a match: the level's name while a count-down runs; when the count ends
/// (<see cref="CountCallback"/>) the card goes and play may start.
/// </summary>
public class PrepareForAction : Menu
{
    public Label? titleText;
    public Action? callback;

    public void SetText(string title)
    {
        ArgumentNullException.ThrowIfNull(title);
        if (titleText is not null)
        {
            titleText.Text = title.ToUpperInvariant();
        }
    }

    public void SetCallback(Action? value) => callback = value;

    /// <summary>Hides the card, then runs the callback once and forgets it.</summary>
    public void CountCallback() => Hide(() =>
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    });
}
