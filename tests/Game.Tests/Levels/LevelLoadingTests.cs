/*
 * Loads and unloads scene-based levels through LevelDataScene and follows what happens in which
 * frame. The constructor registers two scenes whose builders add a ProbeLevel; loading runs such a
 * builder on a later host step, moves the objects under the level in the game scene and reports
 * back after a short wait. Tests load copies of one shared asset, and read the outcome from Log,
 * ProbeLevel.Instance and the copy's Level.
 */
using SmartGame.Levels;
using SmartGame.Levels.LevelScenes;
using Tundrels.Engine;

namespace Tundrels.Tests.Levels;

public sealed class LevelLoadingTests : LevelWorld
{
    private readonly LevelDataScene asset = new() { Id = "arena-1", SceneName = "Arena" };

    public LevelLoadingTests()
    {
        World.Scenes.Register("Arena", _ =>
        {
            var level = new SceneObject("Arena level").AddComponent<ProbeLevel>();
            level.Log = Log;
            // Logs the data at creation: the expected entry "created with arena-1" shows that the
            // level already has its data when AddComponent returns.
            Log.Add($"created with {level.LevelData?.Id}");
            var ground = new SceneObject("Ground");
            // Two objects with the editor tag, one a root and one an inactive child of Ground.
            // Both must be gone after loading, so the removal has to look below the roots and at
            // inactive objects too.
            new SceneObject("Spawn gizmo") { Tag = ProbeLevel.EditorTag };
            new SceneObject("Camera gizmo", ground.Transform) { Tag = ProbeLevel.EditorTag }.SetActive(false);
            new SceneObject("Props");
        });
        World.Scenes.Register("Bare", _ => new SceneObject("Bare level").AddComponent<ProbeLevel>());
    }

    [Fact]
    public void LoadMovesTheSceneUnderTheLevelInTheGameSceneAndReportsAfterItSettled()
    {
        // The copy receives the Level reference while the asset's own stays null, which the test
        // checks below.
        var copy = (LevelDataScene)asset.Copy();
        copy.LoadLevel(GameScene, () => Log.Add("load callback"));
        Assert.Null(World.Scenes.GetSceneByName("Arena"));

        Host.Step();
        var level = ProbeLevel.Instance!;
        var boundAt = World.Time.Time;

        Assert.Equal(["created with arena-1", "OnLoad"], Log);
        Assert.Same(level, copy.Level);
        Assert.Null(asset.Level);
        Assert.Equal("Arena level - Arena", level.Name);
        Assert.Same(GameScene, level.SceneObject.Scene);
        Assert.Equal(["Ground", "Props"], level.Transform.Children.Select(child => child.SceneObject.Name));
        Assert.Empty(level.Transform.Children[0].Children);

        Host.Step();
        Assert.Null(World.Scenes.GetSceneByName("Arena"));

        Assert.True(Host.RunUntil(() => Log.Count > 2, maxFrames: 30));
        // OnLoaded comes 0.1 s after the level was bound. It can only be seen at a frame's end, so
        // up to one frame more is accepted, and 1e-4 less for rounding.
        Assert.InRange(World.Time.Time - boundAt, 0.1f - 1e-4f, 0.1f + Host.FrameDeltaTime);
        Assert.Equal(["created with arena-1", "OnLoad", "OnLoaded", "load callback"], Log);
    }

    [Fact]
    public void UnloadDestroysTheLevelWithItsContent()
    {
        var copy = Load();
        var level = ProbeLevel.Instance!;
        var ground = level.Transform.Children[0].SceneObject;

        copy.UnloadLevel(() => Log.Add("unload callback"));
        // UnloadLevel clears Level and runs its callback before it returns; the objects are
        // checked as destroyed only after the next step.
        Assert.Null(copy.Level);
        Assert.Equal("unload callback", Log[^1]);
        Host.Step();

        Assert.True(level.IsDestroyed);
        Assert.True(ground.IsDestroyed);
        Assert.Null(ProbeLevel.Instance);
        Assert.DoesNotContain(GameScene.RootObjects, root => root.Name.StartsWith("Arena", StringComparison.Ordinal));
    }

    [Fact]
    public void SecondLoadWaitsUntilTheFirstLevelTookItsData()
    {
        var first = (LevelDataScene)asset.Copy();
        var second = new LevelDataScene { Id = "bare", SceneName = "Bare" };
        first.LoadLevel(GameScene);

        // The first load is still waiting for its scene, so a second one is refused. After the
        // step the same copy is refused again, now because it already has a level, while the other
        // data may load.
        Assert.Throws<InvalidOperationException>(() => second.LoadLevel(GameScene));
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => first.LoadLevel(GameScene));
        second.LoadLevel(GameScene);
        Host.Step();

        Assert.Equal("Bare level - Bare", second.Level!.Name);
        Assert.Equal("Arena level - Arena", first.Level!.Name);
    }

    [Fact]
    public void LoadOfAnUnknownSceneFailsWithoutBlockingTheNext()
    {
        var missing = new LevelDataScene { SceneName = "Nowhere" };

        Assert.Throws<InvalidOperationException>(() => missing.LoadLevel(GameScene));

        // Would throw if the failed load still counted as pending.
        Load();
        Assert.NotNull(ProbeLevel.Instance);
    }

    [Fact]
    public void LevelDataThatIsNotSceneBasedCannotFinishLoading()
    {
        // The load call itself succeeds; the exception comes from the step that builds the scene.
        // The root keeps the plain name "Bare level" and stays in its own scene, so it was not
        // taken over.
        new SceneDirect("Bare").LoadLevel(GameScene);

        Assert.Throws<InvalidOperationException>(Host.Step);
        Assert.Equal("Bare level", Assert.Single(World.Scenes.GetSceneByName("Bare")!.RootObjects).Name);
    }

    private LevelDataScene Load()
    {
        var copy = (LevelDataScene)asset.Copy();
        copy.LoadLevel(GameScene);
        // Ten frames of 1/60 s are about 0.17 s, past the 0.1 s before OnLoaded.
        Host.RunFrames(10);
        return copy;
    }

    private sealed class ProbeLevel : LevelScene<ProbeLevel>
    {
        /// <summary>
        /// Stays null in the "Bare" scene, whose builder sets no log, so the handlers there write
        /// nothing.
        /// </summary>
        public List<string>? Log { get; set; }

        protected override void OnLoad() => Log?.Add("OnLoad");

        protected override void OnLoaded() => Log?.Add("OnLoaded");
    }

    // Loads a scene straight, not as a scene level.
    private sealed class SceneDirect(string sceneName) : LevelData
    {
        protected override void Load(Action? callback) => World.Current.Scenes.LoadAsync(sceneName);

        protected override void Unload(Action? callback) => callback?.Invoke();
    }
}
