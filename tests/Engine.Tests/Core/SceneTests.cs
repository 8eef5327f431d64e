/*
 * Checks loading, unloading and switching scenes, and moving objects between them. The constructor
 * registers two scenes by name with the code that builds their contents. `LoadAsync` and
 * `UnloadAsync` return an operation that finishes in a later tick, while `Load` hands back the
 * scene at once. Objects belong to a scene and are destroyed with it, unless they were moved
 * elsewhere or made persistent.
 */
namespace Tundrels.Engine.Tests.Core;

public class SceneTests
{
    private readonly World world = new() { RethrowExceptions = true };

    public SceneTests()
    {
        // The builder runs when the scene is loaded, not here, which is why the tag can't be found
        // before the first tick.
        world.Scenes.Register("Level", scene => new SceneObject("level-root") { Tag = "Level" });
        world.Scenes.Register("Menu", scene => new SceneObject("menu-root").AddComponent<Recorder>());
    }

    [Fact]
    public void AdditiveLoadCompletesOnALaterFrameAndUnloadDestroysItsObjects()
    {
        var load = world.Scenes.LoadAsync("Level");
        var completions = 0;
        load.OnCompleted(() => completions++);
        Assert.False(load.IsDone);
        Assert.Null(world.FindWithTag("Level"));

        world.Tick(1f / 60f);
        Assert.True(load.IsDone);
        // The callback was added before completion and must fire exactly once, in the tick that
        // finishes the load.
        Assert.Equal(1, completions);
        var root = world.FindWithTag("Level");
        Assert.NotNull(root);
        Assert.Same(load.Scene, root.Scene);

        var unload = world.Scenes.UnloadAsync("Level");
        Assert.False(unload.IsDone);
        world.Tick(1f / 60f);
        Assert.True(unload.IsDone);
        Assert.True(root.IsDestroyed);
        Assert.DoesNotContain(load.Scene, world.Scenes.LoadedScenes);
    }

    [Fact]
    public void LoadRequestedDuringCompletionWaitsAnotherFrame()
    {
        SceneOperation? second = null;
        // The second load is requested from inside the tick that completes the first. It must wait
        // for the next one, or a chain of such callbacks could keep a single frame busy without
        // end.
        world.Scenes.LoadAsync("Level").OnCompleted(() => second = world.Scenes.LoadAsync("Menu"));
        world.Tick(1f / 60f);
        Assert.NotNull(second);
        Assert.False(second.IsDone);
        world.Tick(1f / 60f);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void SingleLoadUnloadsAllButThePersistentScene()
    {
        var keeper = new SceneObject("keeper");
        // Moves the object into the persistent scene, which a single load leaves standing.
        world.Scenes.DontDestroyOnLoad(keeper);
        var doomed = new SceneObject("doomed");
        world.Scenes.LoadAsync("Level", LoadSceneMode.Single);
        world.Tick(1f / 60f);

        Assert.True(doomed.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(world.Scenes.Persistent, keeper.Scene);
        Assert.Equal("Level", world.Scenes.ActiveScene.Name);
        // The scene that held `doomed` is gone from the list; only the persistent scene and the
        // new one remain.
        Assert.Equal(["Persistent", "Level"], world.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void MovedObjectFollowsItsNewSceneAndFindsWork()
    {
        var level = world.Scenes.Load("Level", LoadSceneMode.Additive);
        var menu = world.Scenes.Load("Menu", LoadSceneMode.Additive);
        var wanderer = new SceneObject("wanderer") { Tag = "Wanderer" };
        var child = new SceneObject("child", wanderer.Transform);
        world.Scenes.MoveObjectToScene(wanderer, menu);
        // Only the parent was moved, so the child must have taken its new scene from it.
        Assert.Same(menu, child.Scene);

        world.Scenes.UnloadAsync(level);
        world.Tick(1f / 60f);
        Assert.False(wanderer.IsDestroyed);
        Assert.Same(wanderer, world.FindWithTag("Wanderer"));
        // The recorder was made by the Menu builder, so finding it shows that unloading Level left
        // the other scene's objects alone.
        Assert.NotNull(world.FindObjectOfType<Recorder>());

        Assert.Throws<InvalidOperationException>(() => world.Scenes.MoveObjectToScene(child, level));
    }

    [Fact]
    public void UnknownSceneNameIsRefusedAtOnceNamingIt()
    {
        // The name is checked in the call itself, so the error appears where the mistake was made
        // and not in a later tick.
        var error = Assert.Throws<InvalidOperationException>(() => world.Scenes.LoadAsync("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
        // The message also lists a registered name, which helps to spot a typing error.
        Assert.Contains("Level", error.Message);
    }
}
