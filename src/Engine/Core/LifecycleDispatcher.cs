/*
 * Turns changes of activity, enabled state and lifetime into hook calls; flags on each component
 * (Awakened, EnabledCalled, StartQueued, Started, IsDestroyed) record how far it has come, so a
 * transition is not repeated. Activation awakens a component, then enables it, which enters it in
 * the update lists and queues its Start for RunPendingStarts. Destroy and recycle requests wait in
 * queues until ProcessDestroyQueue, except that templates are destroyed at once. Hooks go through
 * Call, which reports an exception and lets the walk go on. Because hooks can call back in here,
 * loops mostly run over moved batches or rented copies.
 */
namespace Tundrels.Engine;

/// <summary>Calls component hooks in their documented order and keeps the per-frame update lists.</summary>
internal sealed class LifecycleDispatcher(World world)
{
    private readonly UpdateList updates = new(UpdateKind.Update);
    private readonly UpdateList fixedUpdates = new(UpdateKind.FixedUpdate);
    private readonly UpdateList lateUpdates = new(UpdateKind.LateUpdate);
    /// <summary>
    /// Enabled components whose Start has not run yet; StartQueued keeps one from being entered
    /// twice.
    /// </summary>
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> startBatch = [];
    private readonly List<SceneObject> destroyObjects = [];
    private readonly List<SceneObject> recycleObjects = [];
    private readonly List<Component> destroyComponents = [];
    private readonly List<SceneObject> destroyBatch = [];
    private readonly List<Component> destroyComponentBatch = [];
    /// <summary>
    /// Walks recurse, and a hook may begin another walk while one is under way, so each level takes
    /// its own list from these stacks.
    /// </summary>
    private readonly Stack<List<Transform>> childBuffers = new();
    private readonly Stack<List<Component>> componentBuffers = new();

    public int UpdateCount => updates.Count;

    public void Update() => updates.Run(world);

    public void FixedUpdate() => fixedUpdates.Run(world);

    public void LateUpdate() => lateUpdates.Run(world);

    /// <summary>
    /// On an inactive object nothing runs yet: Awake waits until HierarchyActivationChanged reaches
    /// the object.
    /// </summary>
    public void ComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    /// <summary>
    /// Compares the wanted state (Enabled) with the one last announced (EnabledCalled) and calls a
    /// hook only when they differ. A component not yet awakened is skipped because Activate reads
    /// Enabled itself after Awake.
    /// </summary>
    public void RefreshEnabled(Component component)
    {
        if (component.IsDestroyed || !component.Awakened || !component.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled && !component.EnabledCalled)
        {
            Enable(component);
        }
        else if (!component.Enabled && component.EnabledCalled)
        {
            Disable(component);
        }
    }

    /// <summary>Walks the subtree whose effective activity flipped, parents before children.</summary>
    public void HierarchyActivationChanged(SceneObject obj, bool active)
    {
        // A hook earlier in the walk may have flipped the activity back. If a parent's OnEnable
        // switches the parent off, its children arrive here with active true but are inactive, and
        // the outdated walk stops.
        if (obj.ActiveInHierarchy != active)
        {
            return;
        }

        var buffer = RentBuffer();
        buffer.AddRange(obj.ComponentList);
        foreach (var component in buffer)
        {
            if (active)
            {
                Activate(component);
            }
            else if (component.EnabledCalled)
            {
                Disable(component);
            }
        }

        ReturnBuffer(buffer);

        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).SceneObject;
            // A child switched off itself was inactive before and still is, so nothing below it
            // flipped.
            if (child.ActiveSelf)
            {
                HierarchyActivationChanged(child, active);
            }
        }
    }

    /// <summary>
    /// Repeats until the queue is empty, so a component enabled by another's Start gets its own
    /// Start within the same call.
    /// </summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var component in startBatch)
            {
                // Cleared even when Start is skipped below: a component disabled before its Start
                // is queued again by its next Enable.
                component.StartQueued = false;
                if (component.EnabledCalled && !component.Started && !component.IsDestroyed)
                {
                    // Set before the hook, so a Start that switches its component off and on does
                    // not queue a second one, and a Start that throws is not retried.
                    component.Started = true;
                    Call(component, static c => c.CallStart());
                }
            }

            startBatch.Clear();
        }
    }

    public void QueueDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued)
        {
            return;
        }

        if (obj.IsTemplate)
        {
            DestroyNow(obj);
            return;
        }

        obj.DestroyQueued = true;
        destroyObjects.Add(obj);
    }

    public void QueueRecycle(SceneObject obj)
    {
        // Only the root of a pooled copy can go back to a pool. An object without a pool yields
        // null here, which differs from obj, so it is destroyed instead.
        if (obj.PooledIn?.Root != obj)
        {
            QueueDestroy(obj);
            return;
        }

        if (obj.IsDestroyed || obj.DestroyQueued || obj.RecycleQueued)
        {
            return;
        }

        obj.RecycleQueued = true;
        recycleObjects.Add(obj);
    }

    public void QueueDestroy(Component component)
    {
        if (component.IsDestroyed || component.DestroyQueued)
        {
            return;
        }

        component.DestroyQueued = true;
        destroyComponents.Add(component);
    }

    public void ProcessDestroyQueue()
    {
        // OnDestroy may destroy more; keep going until nothing is left for this frame.
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0 || recycleObjects.Count > 0)
        {
            // Recycled first: a destroy asked for in the same frame wins, and destroys it where it stands.
            for (var i = 0; i < recycleObjects.Count; i++)
            {
                // Indexed rather than foreach, as putting a copy back can run hooks that recycle
                // more; those are appended and handled in this same pass.
                var obj = recycleObjects[i];
                obj.RecycleQueued = false;
                if (!obj.DestroyQueued && obj.PooledIn is { } copy)
                {
                    copy.Pool.PutBack(obj);
                }
            }

            recycleObjects.Clear();

            if (destroyComponents.Count > 0)
            {
                // Moved to a batch first, so hooks can add to the emptied queue during the loop;
                // the outer loop then picks the additions up.
                destroyComponentBatch.AddRange(destroyComponents);
                destroyComponents.Clear();
                foreach (var component in destroyComponentBatch)
                {
                    DestroyComponentNow(component);
                }

                destroyComponentBatch.Clear();
            }

            if (destroyObjects.Count > 0)
            {
                destroyBatch.AddRange(destroyObjects);
                destroyObjects.Clear();
                foreach (var obj in destroyBatch)
                {
                    DestroyNow(obj);
                }

                destroyBatch.Clear();
            }
        }
    }

    /// <summary>
    /// Runs all disable hooks before any destroy hook. For an active A with child B the order is
    /// OnDisable A, OnDisable B, OnDestroy B, OnDestroy A.
    /// </summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (obj.ActiveInHierarchy)
        {
            DisableSubtree(obj);
        }

        DestroySubtree(obj);
        // Links are cut only after the hooks, so these can still reach the parent and scene. Only
        // the top of the subtree is detached; its descendants stay linked to it.
        if (obj.Transform.Parent is not null)
        {
            obj.Transform.DetachFromParentSilently();
        }
        else
        {
            obj.Scene?.RemoveRoot(obj);
        }

        obj.Transform.SetSceneRecursive(null);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.EnabledCalled)
        {
            Disable(component);
        }

        // Set before the hook, so a destroy request made from OnDestroy is ignored by
        // QueueDestroy.
        component.IsDestroyed = true;
        // A component that never had Awake gets no OnDestroy either.
        if (component.Awakened)
        {
            Call(component, static c => c.CallOnDestroy());
        }

        component.SceneObject.RemoveComponentInstance(component);
    }

    // Hooks may add or remove components and children on the way, so each level is walked from a copy.
    private void DisableSubtree(SceneObject obj)
    {
        var components = RentBuffer();
        components.AddRange(obj.ComponentList);
        foreach (var component in components)
        {
            if (component.EnabledCalled)
            {
                Disable(component);
            }
        }

        ReturnBuffer(components);
        var children = RentChildren(obj);
        foreach (var child in children)
        {
            if (child.SceneObject.ActiveInHierarchy)
            {
                DisableSubtree(child.SceneObject);
            }
        }

        ReturnChildren(children);
    }

    private void DestroySubtree(SceneObject obj)
    {
        var children = RentChildren(obj);
        foreach (var child in children)
        {
            DestroySubtree(child.SceneObject);
        }

        ReturnChildren(children);
        // Flagged after the children and before its own hooks: a child's OnDestroy still sees a
        // living parent, while the object's own components see it destroyed.
        obj.IsDestroyed = true;
        var components = RentBuffer();
        components.AddRange(obj.ComponentList);
        foreach (var component in components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            component.IsDestroyed = true;
            if (component.Awakened)
            {
                Call(component, static c => c.CallOnDestroy());
            }
        }

        ReturnBuffer(components);
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (!component.Awakened)
        {
            // Set before the hook, so an activation triggered from within Awake cannot run Awake
            // again.
            component.Awakened = true;
            Call(component, static c => c.CallAwake());
        }

        // Awake may have disabled it, deactivated the object or destroyed it.
        if (component.Enabled && !component.EnabledCalled && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        // The flag, the lists and the start queue are settled before OnEnable runs, so an OnEnable
        // that disables its own component has a complete registration to undo.
        component.EnabledCalled = true;
        var hooks = ComponentHooks.Of(component.GetType());
        if (hooks.Update)
        {
            updates.Add(component);
        }

        if (hooks.FixedUpdate)
        {
            fixedUpdates.Add(component);
        }

        if (hooks.LateUpdate)
        {
            lateUpdates.Add(component);
        }

        // Disabling leaves Started alone, so enabling a started component again queues no second
        // Start.
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            pendingStarts.Add(component);
        }

        Call(component, static c => c.CallOnEnable());
    }

    /// <summary>
    /// Leaves any queued Start in place, since RunPendingStarts skips components that are not
    /// enabled. Removal is tried on all three lists whatever hooks the type has, so
    /// UpdateList.Remove must accept a component it does not hold.
    /// </summary>
    private void Disable(Component component)
    {
        component.EnabledCalled = false;
        updates.Remove(component);
        fixedUpdates.Remove(component);
        lateUpdates.Remove(component);
        Call(component, static c => c.CallOnDisable());
    }

    /// <summary>
    /// Callers pass static lambdas, which capture nothing and so allocate no closure per call.
    /// </summary>
    private void Call(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            world.ReportException(exception, component);
        }
    }

    private List<Transform> RentChildren(SceneObject obj)
    {
        var buffer = childBuffers.Count > 0 ? childBuffers.Pop() : [];
        buffer.AddRange(obj.Transform.ChildList);
        return buffer;
    }

    private void ReturnChildren(List<Transform> buffer)
    {
        // Clearing also drops the references, so an idle buffer does not keep destroyed objects in
        // memory.
        buffer.Clear();
        childBuffers.Push(buffer);
    }

    private List<Component> RentBuffer() => componentBuffers.Count > 0 ? componentBuffers.Pop() : [];

    private void ReturnBuffer(List<Component> buffer)
    {
        buffer.Clear();
        componentBuffers.Push(buffer);
    }
}
