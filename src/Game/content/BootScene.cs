using Tundrels.Engine;
using Tundrels.Engine.Assets;

namespace Tundrels.Content;

/// <summary>
/// The first scene of a run: the game object with its modules. Until the home island exists, the
/// demo still life stands in for it so the window shows the game is up.
/// </summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        GameObjectBuilder.Build(AssetDatabase.Default);
        DemoScene.Build(scene);
    }
}
