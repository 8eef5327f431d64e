namespace Tundrels.Engine;

/// <summary>
/// What a pooled copy was just after it was made: each object's placement, switch and layer and each
/// component's switch, so a reuse starts from there. Objects parented under it later are not part of it.
/// </summary>
internal sealed class PooledCopy
{
    private Node[] nodes = [];
    private (Component Component, bool Enabled)[] components = [];

    public PooledCopy(ObjectPool pool, SceneObject root, Component? handle, bool captured)
    {
        Pool = pool;
        Handle = handle;
        Root = root;
        if (captured)
        {
            Capture();
        }
        else
        {
            // Room for the note is made with the copy, ahead of play; waking may still add to it.
            Reserve(Count(Root));
        }
    }

    public ObjectPool Pool { get; }

    public SceneObject Root { get; }

    /// <summary>The component the pool hands out, if it hands out one.</summary>
    public Component? Handle { get; }

    public bool InPool { get; set; }

    /// <summary>Whether what the copy was has been noted; a copy made ahead is noted when first taken, once awake.</summary>
    public bool Captured { get; private set; }

    /// <summary>Notes the copy as it is now, and marks every object of it as its own.</summary>
    public void Capture()
    {
        // Counted first, then filled: a copy made ahead is noted as play takes it, into the room made with it.
        Captured = true;
        Reserve(Count(Root));
        var (filledObjects, filledComponents) = (0, 0);
        Fill(Root, ref filledObjects, ref filledComponents);
    }

    private void Reserve((int Objects, int Components) count)
    {
        if (nodes.Length != count.Objects)
        {
            nodes = new Node[count.Objects];
        }

        if (components.Length != count.Components)
        {
            components = new (Component, bool)[count.Components];
        }
    }

    /// <summary>Sends what was parented under the copy during its life the way it would have gone with it.</summary>
    public void ReleaseStrangers()
    {
        foreach (var node in nodes)
        {
            var transform = node.Object.Transform;
            for (var i = transform.ChildCount - 1; i >= 0; i--)
            {
                var child = transform.GetChild(i).SceneObject;
                if (child.PooledIn == this)
                {
                    continue;
                }

                if (child.PooledIn is { } other && other.Root == child)
                {
                    other.Pool.PutBack(child);
                }
                else
                {
                    child.World.Dispatcher.DestroyNow(child);
                }
            }
        }
    }

    /// <summary>Restores the switched-off copy below its root, and marks every component to start again.</summary>
    public void Restore()
    {
        for (var i = 1; i < nodes.Length; i++)
        {
            nodes[i].Restore();
        }

        Root.Layer = nodes[0].Layer;
        foreach (var (component, enabled) in components)
        {
            component.Enabled = enabled;
            component.Started = false;
        }

        foreach (var (component, _) in components)
        {
            if (component is IReusable reusable && !component.IsDestroyed)
            {
                reusable.OnReuse();
            }
        }
    }

    public void PlaceRoot()
    {
        var root = nodes[0];
        Root.Transform.SetLocalPositionAndRotation(root.Position, root.Rotation);
        Root.Transform.LocalScale = root.Scale;
    }

    public bool RootActive => nodes[0].Active;

    private static (int Objects, int Components) Count(SceneObject obj)
    {
        var (objects, components) = (1, obj.Components.Count);
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var (childObjects, childComponents) = Count(transform.GetChild(i).SceneObject);
            objects += childObjects;
            components += childComponents;
        }

        return (objects, components);
    }

    // Parents before children, as the restore needs the root first.
    private void Fill(SceneObject obj, ref int objectAt, ref int componentAt)
    {
        obj.PooledIn = this;
        var transform = obj.Transform;
        nodes[objectAt++] = new Node(obj, transform.LocalPosition, transform.LocalRotation, transform.LocalScale, obj.ActiveSelf, obj.Layer);
        foreach (var component in obj.Components)
        {
            components[componentAt++] = (component, component.Enabled);
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Fill(transform.GetChild(i).SceneObject, ref objectAt, ref componentAt);
        }
    }

    private readonly record struct Node(SceneObject Object, System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation, System.Numerics.Vector3 Scale, bool Active, int Layer)
    {
        public void Restore()
        {
            var transform = Object.Transform;
            transform.SetLocalPositionAndRotation(Position, Rotation);
            transform.LocalScale = Scale;
            Object.Layer = Layer;
            Object.SetActive(Active);
        }
    }
}
