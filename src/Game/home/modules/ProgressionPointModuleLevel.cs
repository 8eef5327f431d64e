using System.Numerics;
using MiraboltTools.EasyQuorAdvertisements;
using SmartGame.Games;
using SmartGame.Levels;
using SmartGame.Levels.LevelScenes;
using SmartKiln.Analytics;
using SmartKiln.Tasks;
using Tundrels.Engine.Rendering;
using Tundrels.Games;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules;

/// <summary>
/// A playable level on the home path: arriving greets the player and offers the level on the home
/// screen; PLAY covers the island, unloads it, maybe shows an advert, and starts the match.
/// </summary>
public sealed class ProgressionPointModuleLevel : ProgressionPointModule
{
    public const string InterstitialPlacement = "StartLevel";

    private const float LookSeconds = 0.1f;
    private const float AudioFadeSeconds = 1f;
    private const float CoverIconSeconds = 0.5f;

    public LevelData? levelData;

    /// <summary>The flag's two faces, showing the emblem of the level's mode when it has one.</summary>
    public List<MeshRenderer> emblemFaces = [];

    public LevelData? LevelData => levelData;

    /// <summary>Takes the level at <paramref name="index"/> (points behind the first level show the first) and lays out its decor, the same at every visit.</summary>
    public void Initialize(int index)
    {
        var clamped = Math.Max(0, index);
        levelData = Game.Instance!.LevelProgression.GetLevel(clamped)
            ?? throw new InvalidOperationException($"The level progression has no level for index {clamped}.");
        if (levelData is LevelDataBase data)
        {
            foreach (var decor in data.Decors)
            {
                decor.Spawn(Transform, index);
            }
        }

        if (levelData is LevelDataScene { SceneName: var scene } && ModeEmblems.Of(scene) is { } emblem)
        {
            foreach (var face in emblemFaces)
            {
                face.Material = emblem;
                face.SceneObject.SetActive(true);
            }
        }
    }

    public override void OnEnter()
    {
        var character = HomeIsland.Character;
        character?.SetHelloMode();
        character?.LookCamera(LookSeconds);
        if (HomeIsland.Menus?.home is { } home)
        {
            home.Show();
            home.SetPlayButton(OnPlayButton);

            // The number follows the player's progress, whichever level this point carries.
            home.SetLevelTitle(Game.Instance!.PlayerProgress.Level + 1, (levelData as LevelDataBase)?.Title ?? string.Empty, levelData is LevelDataBonus);
        }

        (levelData as LevelDataBase)?.Audio?.Play(AudioFadeSeconds);
    }

    public override void OnExit()
    {
        if (HomeIsland.Menus?.home is { IsShownOrAlmost: true } home)
        {
            home.Hide();
        }

        var character = HomeIsland.Character;
        character?.SetIdleMode();
        character?.LookNone(LookSeconds);
    }

    public void OnPlayButton()
    {
        var game = Game.Instance!;
        var data = levelData ?? throw new InvalidOperationException($"Level point '{Name}' was never given its level.");
        EasyAnalytics.NewEvent("ProgressionLevel")
            .AddParameter("Status", "Load")
            .AddParameter("Index", game.PlayerProgress.Level)
            .AddParameter("Id", data.Id)
            .Send();

        TundrelGameModule.IncrementPlayLevelIndex();
        var menus = HomeIsland.Menus;

        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            menus?.home?.Hide(step.Condition());
            menus?.walletCoin?.Hide(step.Condition());
            menus?.background?.Show();
            menus?.background?.AnimateShowIcon(CharacterOnScreen(), CoverIconSeconds, null);
        });
        queue.AddTaskCondition(step => TundrelGameModule.Instance!.CurrentMenuHomeLevelData!.UnloadLevel(step.Condition()));
        if (TundrelGameModule.AdsAfterLevel < game.PlayerProgress.Level && TundrelGameModule.AdsAfterLevelSession < TundrelGameModule.PlayLevelIndex)
        {
            queue.AddTaskCondition(step => ShowInterstitial(step.Condition()));
        }

        queue.AddTaskCondition(step => game.LoadLevel(data, true, step.Condition()));
        queue.Start();
    }

    // Without the advert service there is nothing to wait for.
    private static void ShowInterstitial(Action done)
    {
        if (EasyQuorAdvertisement.Instance is { } ads)
        {
            ads.ShowInterstitial(InterstitialPlacement, done);
        }
        else
        {
            done();
        }
    }

    private static Vector2? CharacterOnScreen() =>
        HomeIsland.Character is { } character && Camera.Main?.WorldToScreenPoint(character.Transform.Position) is { } spot
            ? new Vector2(spot.X, spot.Y)
            : null;
}
