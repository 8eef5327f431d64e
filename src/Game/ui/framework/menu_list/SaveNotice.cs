using MiraboltTools.Core.Saves.SaveSystems;
using MiraboltTools.Menus;
using SmartGame.Games;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// Tells the player, once a run, that a save could not be read and was started afresh, and where
/// the old file was kept, so nothing seems lost without a word.
/// </summary>
public class SaveNotice : Menu, IBackHandler
{
    public Label? message;

    /// <summary>Shows the notice when this run found damaged saves it has not told of yet.</summary>
    public bool ShowIfAnyDamaged()
    {
        var damage = SaveDamage.Of(World.Storage);
        if (damage.Told || damage.Kept.Count == 0)
        {
            return false;
        }

        damage.Told = true;
        if (message is not null)
        {
            message.Text = Describe(damage.Kept);
        }

        Show();
        return true;
    }

    public void ButtonOk() => Hide();

    public bool OnBack()
    {
        if (State == States.Shown)
        {
            Hide();
        }

        return true;
    }

    public static string Describe(IReadOnlyList<(string Record, string KeptAs)> kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        var what = string.Join(" and ", kept.Select(k => Friendly(k.Record)).Distinct());
        // Save names are long encoded strings; the part a player can spot is the time it was kept.
        var endings = string.Join("\n", kept.Select(k => "…" + KeptEnding(k.KeptAs)));
        var folder = Path.GetDirectoryName(kept[0].KeptAs);
        return $"{what} could not be read,\nso {(kept.Count > 1 ? "they start" : "it starts")} afresh.\nNothing was deleted: the old {(kept.Count > 1 ? "files are" : "file is")} kept in\n{folder}\nas {endings}";
    }

    private static string KeptEnding(string path)
    {
        var name = Path.GetFileName(path);
        var at = name.IndexOf(".save.", StringComparison.Ordinal);
        return at < 0 ? name : name[(at + 1)..];
    }

    private static string Friendly(string record) => record switch
    {
        Game.PlayerProgressName => "Your progress",
        Game.PlayerSettingName => "Your settings",
        _ when record == MiraboltTools.Tycoons.TycoonManager.Instance?.DataStore.SaveName => "Your camp",
        _ => $"The save \"{record}\"",
    };
}
