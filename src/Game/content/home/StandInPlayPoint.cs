using MiraboltTools.Menus;
using SmartGame.Games;
using SmartKiln.Tasks;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.Levels.MenuHomes;

namespace Tundrels.Content.Home;

/// <summary>
/// Every stop of the path plays the next match until the point modules arrive: the character waves,
/// the home screen shows the saved level's title, and PLAY covers the island, unloads it and loads
/// the match the progression picks.
/// </summary>
public sealed class StandInPlayPoint : ProgressionPointModule
{
    private const float IconSeconds = 0.5f;

    public override void OnEnter()
    {
        var character = LevelMenuHome.Instance?.ProgressionController.CharacterVisual;
        character?.SetHelloMode();
        character?.LookCamera(0.1f);
        var game = Game.Instance!;
        var level = game.PlayerProgress.Level;
        var title = game.LevelProgression.GetLevel(level) is LevelDataBase data ? data.Title : string.Empty;
        if (MenuManager.Instance?.MenuList.home is { } home)
        {
            home.Show();
            home.SetPlayButton(Play);
            home.SetLevelTitle(level + 1, title);
        }
    }

    public override void OnExit()
    {
        if (MenuManager.Instance?.MenuList.home is { IsShownOrAlmost: true } home)
        {
            home.Hide();
        }

        var character = LevelMenuHome.Instance?.ProgressionController.CharacterVisual;
        character?.SetIdleMode();
        character?.LookNone(0.1f);
    }

    private void Play()
    {
        var menus = MenuManager.Instance!.MenuList;
        var game = Game.Instance!;
        TundrelGameModule.IncrementPlayLevelIndex();
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            menus.Home.Hide(step.Condition());
            menus.WalletCoin.Hide(step.Condition());
            menus.Background.Show();
            menus.Background.AnimateShowIcon(null, IconSeconds, null);
        });
        queue.AddTaskCondition(step => TundrelGameModule.Instance!.CurrentMenuHomeLevelData!.UnloadLevel(step.Condition()));
        queue.AddTaskCondition(step => game.LoadLevel((int?)null, true, step.Condition()));
        queue.Start();
    }
}
