using Tundrels.Engine;

namespace MiraboltTools.Core.DesignPatterns;

/// <summary>
/// A pooled interface element. The authored element is the template and hides itself at start;
/// <see cref="Clone"/> hands out copies, reusing returned ones, and <see cref="Unclone"/> returns them.
/// Subclasses that override Start or OnDestroy call the base.
/// </summary>
public abstract class Prototype<T> : Component
    where T : Prototype<T>
{
    private readonly Action unclone;
    private T? clonedFrom;
    private List<T> poolClones = [];
    private bool pooled;

    // Made once: animations that end by returning the clone hand it over each time it hides, in play too.
    protected Prototype() => unclone = Unclone;

    public bool IsOriginal => clonedFrom is null;

    /// <summary><see cref="Unclone"/> as a callback, for an animation that ends with it.</summary>
    public Action UncloneWhenDone => unclone;

    /// <summary>The template this element descends from; itself for the template.</summary>
    public T Original
    {
        get
        {
            var element = (T)this;
            while (element.clonedFrom is not null)
            {
                element = element.clonedFrom;
            }

            return element;
        }
    }

    /// <summary>The most recently returned clone, else a fresh copy of this element; active, after its <see cref="OnClone"/>.</summary>
    public T Clone()
    {
        var pool = Original.poolClones;
        T clone;
        if (pool.Count > 0)
        {
            clone = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            clone.pooled = false;
        }
        else
        {
            clone = Copy();
        }

        clone.SceneObject.SetActive(true);
        clone.OnClone();
        return clone;
    }

    /// <summary>Hides a clone and returns it to the template's pool; the template and a clone already returned ignore it.</summary>
    public void Unclone()
    {
        if (IsOriginal || pooled)
        {
            return;
        }

        SceneObject.SetActive(false);
        OnUnclone();
        pooled = true;
        Original.poolClones.Add((T)this);
    }

    protected virtual void OnClone()
    {
    }

    protected virtual void OnUnclone()
    {
    }

    protected override void Start()
    {
        if (IsOriginal)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (IsOriginal)
        {
            foreach (var clone in poolClones)
            {
                clone.World.Destroy(clone.SceneObject);
            }

            poolClones.Clear();
        }
        else if (pooled)
        {
            // Destroyed while waiting (its scene went, say): it must not be handed out again.
            Original.poolClones.Remove((T)this);
        }
    }

    // A copy under the same parent keeps the local position, rotation and scale. The interface
    // toolkit's rectangle (anchors, pivot, size) is to be carried over here once it exists.
    private T Copy()
    {
        var copy = World.Instantiate((T)this, Transform.Parent);
        if (Transform.Parent is null && SceneObject.Scene is { } scene)
        {
            World.Scenes.MoveObjectToScene(copy.SceneObject, scene);
        }

        copy.clonedFrom = (T)this;
        copy.poolClones = [];
        copy.pooled = false;
        return copy;
    }
}
