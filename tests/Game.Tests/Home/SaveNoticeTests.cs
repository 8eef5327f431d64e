/*
 * Boots the game once with an unreadable save and once with none, and checks that only the first
 * brings up the notice. The notice must name the directory and the kept copy of the old file,
 * close on Enter and stay closed when the home screen is shown again.
 */
using MiraboltTools.Core.Saves.SaveSystems;
using MiraboltTools.Menus;
using SmartGame.Games;
using Tundrels.Engine.Input;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Home;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-notice-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedSaveIsToldOfOnceWithWhereTheOldFileIs(bool damaged)
    {
        if (damaged)
        {
            // Has to be in place before the boot, under the hex-encoded name by which the game
            // finds its progress.
            File.WriteAllText(Path.Combine(dataDirectory, HexText.Encode(Game.PlayerProgressName) + ".save"), "not a save");
        }

        using var booted = new BootedGame(dataDirectory);
        var menus = MenuManager.Instance!.MenuList;
        Assert.True(booted.Host.RunUntil(() => menus.Home.State == Menu.States.Shown && menus.Background.State == Menu.States.Hidden, 60 * 20));
        // Also gives a wrongly raised notice time to appear in the undamaged case.
        booted.Host.RunSeconds(1f);

        Assert.Equal(damaged, menus.SaveNotice.State == Menu.States.Shown);
        if (!damaged)
        {
            return;
        }

        // Single() also fails if the damaged file was kept twice or not at all.
        var kept = Directory.GetFiles(dataDirectory, "*.damaged").Single();
        var message = menus.SaveNotice.message!.Text;
        Assert.StartsWith("Your progress could not be read", message, StringComparison.Ordinal);
        Assert.Contains(dataDirectory, message, StringComparison.Ordinal);
        // Cuts the path just after the dot that starts ".save.", so x.save.1.damaged is looked for
        // as save.1.damaged, without directory or encoded name.
        Assert.Contains(kept[(kept.IndexOf(".save.", StringComparison.Ordinal) + 1)..], message, StringComparison.Ordinal);

        // Enter answers it; the home screen shown again later does not bring it back.
        booted.Host.SetKey(Key.Enter, true);
        booted.Host.Step();
        booted.Host.SetKey(Key.Enter, false);
        Assert.True(booted.Host.RunUntil(() => menus.SaveNotice.State == Menu.States.Hidden, 60));
        menus.Home.Hide();
        booted.Host.RunSeconds(1f);
        menus.Home.Show();
        booted.Host.RunSeconds(1f);
        Assert.Equal(Menu.States.Hidden, menus.SaveNotice.State);
    }
}
