/*
 * Copies a hierarchy in stages: CopyHierarchy builds objects and components and maps each original
 * to its copy, FieldCopier redirects fields through that map, and Place puts the result under its
 * parent or in a scene and wakes it. Fields wait for the finished map because a component may
 * refer to something later in the hierarchy. Scratch collections are reused per thread and
 * returned before Place, whose hooks may instantiate again.
 */
namespace Tundrels.Engine;

/// <summary>
/// Deep copies of object hierarchies. References that point inside the copied hierarchy are
/// redirected to the copies; references outside it stay as they are (see <see cref="FieldCopier"/>).
/// </summary>
internal static class ObjectCloner
{
    // Big copies are made at loads; what play copies is small, so only small scratch is kept.
    private const int KeptScratchEntries = 1024;

    /// <summary>
    /// Each thread has its own stack, so no lock is needed; it starts as null on each, hence the
    /// creation on first return.
    /// </summary>
    [ThreadStatic]
    private static Stack<Scratch>? spareScratch;

    public static SceneObject Instantiate(World world, SceneObject original, Transform? parent)
    {
        var scratch = Rent();
        var copy = Copy(world, original, scratch);
        Return(scratch);
        Place(world, copy, parent);
        return copy;
    }

    public static T Instantiate<T>(World world, T original, Transform? parent)
        where T : Component
    {
        var scratch = Rent();
        var copy = Copy(world, original.SceneObject, scratch);
        // Read before Return clears the map. A destroyed component is not copied, so asking for
        // one throws KeyNotFoundException.
        var result = (T)scratch.Map[original];
        Return(scratch);
        Place(world, copy, parent);
        return result;
    }

    // Copied completely before it is placed: placing runs Awake, which may copy again.
    private static SceneObject Copy(World world, SceneObject original, Scratch scratch)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"'{original.Name}' is destroyed and cannot be copied.");
        }

        var copy = CopyHierarchy(world, original, scratch.Map, scratch.Pairs);
        var copier = new FieldCopier(scratch.Map);
        foreach (var (_, componentCopy) in scratch.Pairs)
        {
            copier.CopyFields(componentCopy);
        }

        return copy;
    }

    private static Scratch Rent() => spareScratch is { Count: > 0 } spare ? spare.Pop() : new Scratch();

    private static void Return(Scratch scratch)
    {
        // Clear keeps a dictionary's capacity, so large ones are dropped instead. An object adds
        // two entries and a component one: 300 objects with two components each give 1200, over
        // the limit of 1024.
        if (scratch.Map.Count > KeptScratchEntries)
        {
            return;
        }

        scratch.Map.Clear();
        scratch.Pairs.Clear();
        (spareScratch ??= new Stack<Scratch>()).Push(scratch);
    }

    private static SceneObject CopyHierarchy(World world, SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, world, scene: null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // Set without hooks, as the fields still point at the originals; Place does the waking.
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var componentCopy = component.CloneUnattached();
            componentCopy.Attach(copy);
            copy.AttachClonedComponent(componentCopy);
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        foreach (var child in source.Transform.Children)
        {
            if (child.SceneObject.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyHierarchy(world, child.SceneObject, map, pairs);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
        }

        return copy;
    }

    private sealed class Scratch
    {
        /// <summary>
        /// Compared by reference, so two originals that are equal by value still get separate
        /// copies.
        /// </summary>
        public Dictionary<object, object> Map { get; } = new(ReferenceEqualityComparer.Instance);

        public List<(Component Original, Component Copy)> Pairs { get; } = [];
    }

    private static void Place(World world, SceneObject copy, Transform? parent)
    {
        // Under a template the copy joins no scene and is not activated here.
        if (parent is not null && parent.SceneObject.IsTemplate)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
            return;
        }

        var scene = parent?.SceneObject.Scene ?? world.Scenes.CreationScene;
        scene.AddRoot(copy);
        if (parent is not null)
        {
            // Keeps the local values of the original under the new parent; activation follows it.
            copy.Transform.SetParent(parent, worldPositionStays: false);
            if (!copy.ActiveInHierarchy)
            {
                return;
            }
        }

        // A root copy that is itself switched off also gets here; the dispatcher sees that its
        // activity does not match and returns.
        world.Dispatcher.HierarchyActivationChanged(copy, active: true);
    }
}
