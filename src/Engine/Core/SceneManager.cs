/*
 * Turns scene requests into built or emptied scenes and tracks which scene is active. Load,
 * LoadAsync and UnloadAsync wrap a request in a SceneOperation; Load finishes it at once, the
 * others queue it until ProcessPendingOperations runs on a later frame. Finish then builds or
 * unloads the scene and completes the operation, which runs its callbacks. While a builder runs,
 * the building field steers newly created objects into its scene. When the active scene is
 * unloaded, another takes its place.
 */
namespace Tundrels.Engine;

/// <summary>
/// Scene builders registered by name, the loaded scenes, and loads and unloads that complete on a
/// later frame than their request, as a streamed load would.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "Persistent";

    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    /// <summary>
    /// In load order, which decides the scene GetSceneByName returns when two share a name and the
    /// one that becomes active after an unload.
    /// </summary>
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> pending = [];
    private readonly List<SceneOperation> due = [];
    private Scene? building;
    private Scene? persistent;
    private int nextHandle = 1;

    internal SceneManager(World world)
    {
        this.world = world;
        // Gives new objects a scene to go into before anything is loaded.
        ActiveScene = AddLoadedScene("Untitled");
    }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Objects survive every load and unload in here.</summary>
    public Scene Persistent => persistent ??= AddLoadedScene(PersistentSceneName, isPersistent: true);

    /// <summary>Where new objects go: the scene a builder is filling, else the active scene.</summary>
    internal Scene CreationScene => building ?? ActiveScene;

    public void Register(string name, Action<Scene> builder)
    {
        if (!builders.TryAdd(name, builder))
        {
            throw new InvalidOperationException($"A scene named '{name}' is registered already.");
        }
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? GetSceneByName(string name) => loaded.Find(scene => scene.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded and cannot be made active.");
        }

        ActiveScene = scene;
    }

    /// <summary>Builds a scene at once; for the first scene of a run, before any frame.</summary>
    public Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var scene = NewScene(name);
        Finish(new SceneOperation(scene, isLoad: true, world.Time.FrameCount) { Mode = mode });
        return scene;
    }

    public SceneOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        // NewScene throws for an unregistered name here, at the request. The scene has its handle
        // from now on but counts as loaded only once it is built.
        var operation = new SceneOperation(NewScene(name), isLoad: true, world.Time.FrameCount) { Mode = mode };
        pending.Add(operation);
        return operation;
    }

    public SceneOperation UnloadAsync(string name)
    {
        // A loaded scene is preferred to a queued load of the same name. Unloading a queued one
        // works because operations finish in request order: load first, then unload.
        var scene = GetSceneByName(name)
            ?? pending.Find(op => op.IsLoad && op.Scene.Name == name)?.Scene
            ?? throw new InvalidOperationException($"No scene named '{name}' is loaded.");
        return UnloadAsync(scene);
    }

    public SceneOperation UnloadAsync(Scene scene)
    {
        if (scene.IsPersistent)
        {
            throw new InvalidOperationException("The persistent scene cannot be unloaded.");
        }

        var operation = new SceneOperation(scene, isLoad: false, world.Time.FrameCount);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object, with its children, into another loaded scene.</summary>
    public void MoveObjectToScene(SceneObject obj, Scene scene)
    {
        if (obj.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only root objects can move between scenes; '{obj.Name}' has a parent.");
        }

        if (obj.IsTemplate || !scene.IsLoaded)
        {
            throw new InvalidOperationException($"'{obj.Name}' can only move from a loaded scene into a loaded scene.");
        }

        // Returning early keeps the object's place among the roots.
        if (obj.Scene == scene)
        {
            return;
        }

        // The removal must come first, because AddRoot overwrites obj.Scene, which names the list
        // to remove from.
        obj.Scene!.RemoveRoot(obj);
        scene.AddRoot(obj);
    }

    /// <summary>
    /// Takes the root because only roots can move, so the whole tree around the object goes along.
    /// The persistent scene is created on first use.
    /// </summary>
    public void DontDestroyOnLoad(SceneObject obj) => MoveObjectToScene(obj.Transform.Root.SceneObject, Persistent);

    internal void ProcessPendingOperations()
    {
        if (pending.Count == 0)
        {
            return;
        }

        // Requests made during this frame's processing wait for the next frame.
        var frame = world.Time.FrameCount;
        due.Clear();
        for (var i = 0; i < pending.Count; i++)
        {
            // A request from frame 10 is left alone in frame 10 and finished in frame 11.
            if (pending[i].RequestFrame < frame)
            {
                due.Add(pending[i]);
                // The next entry slides into the freed slot, so the index steps back to avoid
                // skipping it.
                pending.RemoveAt(i--);
            }
        }

        // Walks the separate list because builders and completion callbacks may queue new
        // requests, which change pending.
        foreach (var operation in due)
        {
            Finish(operation);
        }
    }

    private Scene NewScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            var known = builders.Count == 0 ? "none" : string.Join(", ", builders.Keys);
            throw new InvalidOperationException($"Scene '{name}' is not registered (registered: {known}).");
        }

        return new Scene(name, nextHandle++);
    }

    private void Finish(SceneOperation operation)
    {
        if (operation.IsLoad)
        {
            Build(operation.Scene, operation.Mode);
        }
        else
        {
            Unload(operation.Scene);
        }

        operation.Complete();
    }

    private void Build(Scene scene, LoadSceneMode mode)
    {
        // Collected before the new scene joins the list; otherwise a Single load would unload the
        // scene it is building.
        var others = mode == LoadSceneMode.Single ? loaded.FindAll(s => !s.IsPersistent) : [];
        scene.IsLoaded = true;
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || ActiveScene is not { IsLoaded: true })
        {
            // Set before the others are unloaded, so that Unload does not pick a replacement or
            // create an empty scene for nothing.
            ActiveScene = scene;
        }

        foreach (var other in others)
        {
            Unload(other);
        }

        // A builder may itself call Load, so the outer scene is restored afterwards, and also when
        // the builder throws.
        var previous = building;
        building = scene;
        try
        {
            builders[scene.Name](scene);
        }
        finally
        {
            building = previous;
        }
    }

    private void Unload(Scene scene)
    {
        // A scene can be queued for unloading twice; the second operation does nothing here but
        // still completes.
        if (!scene.IsLoaded)
        {
            return;
        }

        // Iterates over a copy, so the loop holds even if destroying a root changes the list.
        foreach (var root in scene.RootObjects.ToArray())
        {
            world.Dispatcher.DestroyNow(root);
        }

        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            // Picks the earliest loaded scene that is not persistent, or a new empty one, so new
            // objects still have somewhere to go.
            ActiveScene = loaded.Find(s => !s.IsPersistent) ?? AddLoadedScene("Untitled");
        }
    }

    private Scene AddLoadedScene(string name, bool isPersistent = false)
    {
        var scene = new Scene(name, nextHandle++, isPersistent) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }
}
