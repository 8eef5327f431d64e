using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Assets;

namespace Tundrels.Content;

/// <summary>
/// The first scene of a run: the game object with its modules. Until the home island exists, the
/// demo still life stands in for it, greeting the saved profile so the window shows the game is up.
/// </summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        var game = GameObjectBuilder.Build(AssetDatabase.Default);
        ServicesBuilder.Build();
        DemoScene.Build(scene);

        OverlayText.Add($"Hello, {game.PlayerSetting.Profile?.Nickname}!  Coins: {game.PlayerProgress.Coin}", new Vector2(0.5f, 0.1f), 64f);
    }
}
