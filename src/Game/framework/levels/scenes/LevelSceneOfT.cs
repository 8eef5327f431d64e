using Tundrels.Engine;

namespace SmartGame.Levels.LevelScenes;

/// <summary>
/// A level built by its own engine scene. At its start it moves the scene's content under itself into
/// the game's scene, drops the authoring aids, lets the emptied scene go and reports to its level
/// data, which calls <see cref="OnLoaded"/> once loading is done. Subclasses that override Start call
/// the base.
/// </summary>
public abstract class LevelScene<T> : Level<T>
    where T : LevelScene<T>
{
    /// <summary>Objects that only help while building a level and never show in the game.</summary>
    public const string EditorTag = "LevelSceneEditor";

    /// <summary>First step of the start, before the content moves.</summary>
    protected virtual void OnLoad()
    {
    }

    /// <summary>Loading is done: the scene is in place and has settled.</summary>
    protected virtual void OnLoaded()
    {
    }

    protected override void Start()
    {
        // Checked before anything moves, so a misauthored level fails without half a handshake.
        var data = LevelData as LevelDataScene ?? throw new InvalidOperationException(
            $"{GetType().Name} on '{Name}' needs scene level data to finish loading, not {LevelData?.GetType().Name ?? "none"}; load it through its level data.");
        var hostScene = data.HostScene!;

        OnLoad();
        var loadedIn = SceneObject.Scene!;
        World.Scenes.MoveObjectToScene(SceneObject, hostScene);
        foreach (var root in loadedIn.RootObjects.ToArray())
        {
            root.Transform.SetParent(Transform);
        }

        DestroyEditorAids();
        World.Scenes.UnloadAsync(loadedIn);
        data.LevelSceneLoaded(this, OnLoaded);
    }

    private void DestroyEditorAids()
    {
        // Inactive aids too: one switched on later must not show up in the game.
        var aids = new List<SceneObject>();
        CollectEditorAids(SceneObject, aids);
        for (var i = aids.Count - 1; i >= 0; i--)
        {
            World.Destroy(aids[i]);
        }
    }

    private static void CollectEditorAids(SceneObject obj, List<SceneObject> aids)
    {
        if (obj.CompareTag(EditorTag))
        {
            aids.Add(obj);
        }

        foreach (var child in obj.Transform.Children)
        {
            CollectEditorAids(child.SceneObject, aids);
        }
    }
}
