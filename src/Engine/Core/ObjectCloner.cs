/*
 * Copies a hierarchy in two passes and then places it. CopyHierarchy first duplicates objects,
 * transforms and components and records each original with its copy in a map; FieldCopier then
 * uses that map to redirect the fields of the copied components. Place comes last and reports the
 * activation to the dispatcher, so Awake and OnEnable find the fields already redirected.
 */
namespace Tundrels.Engine;

/// <summary>
/// Deep copies of object hierarchies. References that point inside the copied hierarchy are
/// redirected to the copies; references outside it stay as they are (see <see cref="FieldCopier"/>).
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Instantiate(World world, SceneObject original, Transform? parent) =>
        Copy(world, original, parent, out _);

    public static T Instantiate<T>(World world, T original, Transform? parent)
        where T : Component
    {
        Copy(world, original.SceneObject, parent, out var map);
        // The component's whole object is copied, children included; the map then leads to this
        // component's counterpart.
        return (T)map[original];
    }

    private static SceneObject Copy(World world, SceneObject original, Transform? parent, out Dictionary<object, object> map)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"'{original.Name}' is destroyed and cannot be copied.");
        }

        // Keys compare by identity, so two distinct objects that their own Equals calls equal
        // still get a copy each.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        var copy = CopyHierarchy(world, original, map, pairs);

        var copier = new FieldCopier(map);
        // Waits for the full map: a field on the root may refer to a component on the last child.
        foreach (var (_, componentCopy) in pairs)
        {
            copier.CopyFields(componentCopy);
        }

        Place(world, copy, parent);
        return copy;
    }

    private static SceneObject CopyHierarchy(World world, SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, world, scene: null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            // Left out of the map too, so a field that refers to it keeps the original reference.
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

    private static void Place(World world, SceneObject copy, Transform? parent)
    {
        // Under a template the copy is not added to a scene, and the dispatcher is not asked to
        // activate it.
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

        // A copy without a parent gets here even when it is switched off; the dispatcher then
        // returns at once, since ActiveInHierarchy is false.
        world.Dispatcher.HierarchyActivationChanged(copy, active: true);
    }
}
