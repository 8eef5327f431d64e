using Fraymark.Players;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Tests.Menus.Floatings;

namespace Tundrels.Tests.Players;

/// <summary>
/// A participant with a look, the game's floating layer and a camera manager, so labels have somewhere
/// to go. The look's model sits under "Model"; modules are added by each test before <see cref="SetUp"/>.
/// </summary>
public abstract class VisualWorld : FloatingWorld
{
    protected VisualWorld()
    {
        Camera.SceneObject.AddComponent<SmartCamera>().camera = Camera;
        var player = new SceneObject("Player - Ada");
        player.Transform.Position = Target.Position;
        Player = player.AddComponent<Player>();
        var visual = new SceneObject("Visual", player.Transform);
        Visual = visual.AddComponent<PlayerVisual>();
        Model = new SceneObject("Model", visual.Transform);
        Visual.root = Model;
        Visual.floatingNameTransform = Target;
    }

    protected Player Player { get; }

    protected PlayerVisual Visual { get; }

    protected SceneObject Model { get; }

    protected T AddModule<T>(bool active = true)
        where T : PlayerVisualModule, new()
    {
        var obj = new SceneObject(typeof(T).Name, Model.Transform);
        obj.SetActive(active);
        return obj.AddComponent<T>();
    }

    /// <summary>Gives the participant a profile of <paramref name="type"/> and sets the look up for it.</summary>
    protected void SetUp(Profile.Types type, string nickname = "Ada")
    {
        var profile = new Profile();
        profile.Initialize(type);
        profile.SetNickname(nickname);
        Player.SetProfile(profile);
        Visual.Set(Player);
    }
}
