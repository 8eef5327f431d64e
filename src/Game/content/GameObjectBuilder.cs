using Fraymark.Games;
using MiraboltTools.TouchInput;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Games;
using Tundrels.Levels;

namespace Tundrels.Content;

/// <summary>Builds the game object with its modules from the authored assets.</summary>
public static class GameObjectBuilder
{
    public static Game Build(AssetDatabase assets)
    {
        // Built inactive so every authored field is in place before the game's creation runs.
        var obj = new SceneObject("Game");
        obj.SetActive(false);

        var game = obj.AddComponent<Game>();
        game.setting = assets.Load<Setting>(Setting.AssetName);
        game.levelProgression = LevelCatalog.Progression(assets);
        if (LaunchOptions.LevelId is { } levelId)
        {
            game.levelProgression.OnlyLevel = LevelCatalog.LoadLevel(assets, levelId);
        }

        var tundrels = obj.AddComponent<TundrelGameModule>();
        tundrels.characterGeneratorData = Authored(assets, CharacterGeneratorContent.AssetName, (CharacterGeneratorContent c) => c.Build());
        tundrels.menuHomeLevelData = new LevelDataBase { Id = "MenuHome", SceneName = Home.HomeIslandScene.Name, Title = "Home", TitleShort = "Home" };

        var fraymark = obj.AddComponent<FraymarkGameModule>();
        var nicknames = assets.Load<NicknameParts>(NicknameParts.AssetName);
        fraymark.nicknamePartA = nicknames.nicknamePartA;
        fraymark.nicknamePartB = nicknames.nicknamePartB;
        fraymark.nicknameNumberPercentage = nicknames.nicknameNumberPercentage;
        fraymark.playerSkins = Authored(assets, PlayerSkinPalette.AssetName, (PlayerSkinPalette p) => p.ToSkins());

        // The rank ladder: the player's place on it is loaded when the game object wakes.
        new SceneObject("Ranks", obj.Transform).AddComponent<Fraymark.Ranks.RankManager>().ranks =
            [.. assets.Load<Fraymark.Ranks.RankTable>(Fraymark.Ranks.RankTable.AssetName).ranks];

        // Touches reach the game once the module switches the handler on at the game's start.
        new SceneObject("Touch Input", obj.Transform).AddComponent<TouchInputHandler>();

        obj.SetActive(true);
        return game;
    }

    // Values that parse as JSON can still be wrong (a colour that is not one); name the asset then too.
    private static TResult Authored<TAsset, TResult>(AssetDatabase assets, string name, Func<TAsset, TResult> build)
        where TAsset : class
    {
        try
        {
            return build(assets.Load<TAsset>(name));
        }
        catch (FormatException error)
        {
            throw new AssetException($"Asset '{name}' ({assets.PathOf(name)}): {error.Message}", error);
        }
    }
}
