using Tundrels.Autoplay;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Games;

namespace Tundrels.Content;

/// <summary>
/// The first scene of a run, which lasts the whole run: the game object with its modules, the
/// camp's store, the services, the real camera and the interface. Levels move their content into
/// it as they load.
/// </summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        var game = GameObjectBuilder.Build(AssetDatabase.Default);
        Camp.CampStore.Build(AssetDatabase.Default);
        ServicesBuilder.Build();
        CameraRigBuilder.Build();
        GameMenusBuilder.Build(game.GetModule<TundrelGameModule>()!);
        if (LaunchOptions.Autoplay)
        {
            new SceneObject("Auto Player").AddComponent<AutoPlayer>();
        }

        if (LaunchOptions.Tour is { } stop)
        {
            new SceneObject("Screen Tour").AddComponent<ScreenTour>().stop = stop;
        }
    }
}
