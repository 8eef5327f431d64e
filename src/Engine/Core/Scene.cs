/*
 * Keeps one scene's root objects in order, together with the flag that tells whether the scene is
 * loaded. An object's own scene reference has to agree with the list that holds it: AddRoot
 * updates both, while the other mutators touch only the list.
 */
namespace Tundrels.Engine;

/// <summary>A named set of root objects that load and unload together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int handle, bool persistent = false)
    {
        Name = name;
        Handle = handle;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>Unique per load, so two loads of the same builder are told apart.</summary>
    public int Handle { get; }

    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public IReadOnlyList<SceneObject> RootObjects => roots;

    public void GetRootObjects(List<SceneObject> results) => results.AddRange(roots);

    internal void AddRoot(SceneObject obj)
    {
        obj.Transform.SetSceneRecursive(this);
        roots.Add(obj);
    }

    /// <summary>
    /// For a caller whose object already refers to this scene, as when Transform.SetParent turns a
    /// child into a root.
    /// </summary>
    internal void AddRootOnly(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (roots.Remove(obj))
        {
            // Clamped after the removal: with three roots, int.MaxValue becomes 2, the end of the
            // two left.
            roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
        }
    }

    public override string ToString() => Name;
}
