using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;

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

        var greeting = new SceneObject("Greeting").AddComponent<ScreenText>();
        greeting.Text = $"Hello, {game.PlayerSetting.Profile?.Nickname}!  Coins: {game.PlayerProgress.Coin}";
        greeting.FontSize = 34f;
        greeting.Alignment = TextAlignment.Center;
        greeting.OutlineColor = Color.FromHex("#1B3A4B");
        greeting.OutlineWidth = 3f;
        var screen = greeting.World.Screen;
        void Place() => greeting.Position = new Vector2(screen.Width * 0.5f, screen.Height * 0.1f);
        Place();
        screen.Resized += Place;
    }
}
