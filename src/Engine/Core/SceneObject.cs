/*
 * Ties a name, tag, layer and active flag to one Transform and a list of components, and finds
 * components on the object, below it or above it. The parent links live in the Transform, so the
 * searches and active checks walk through it. Adding a component or switching the object is
 * reported to the World's Dispatcher, and a layer change to its Physics, after the object's own
 * state is set. AttachClonedComponent, RemoveComponentInstance and SetActiveSelfSilently change
 * state without that report.
 */
namespace Tundrels.Engine;

/// <summary>
/// An object in a scene: a name, tag, render layer, an active flag, one <see cref="Transform"/> and
/// any number of components. Created into the scene being built or the active scene, or, with
/// <see cref="CreateTemplate"/>, outside every scene as a template that only copies bring to life.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private int layer;
    private bool activeSelf = true;

    public SceneObject(string name = "Object")
        : this(name, World.Current, World.Current.Scenes.CreationScene)
    {
    }

    /// <summary>
    /// Enters the parent's scene first and is then moved under the parent, so both sides already
    /// agree on the scene when SetParent compares them.
    /// </summary>
    public SceneObject(string name, Transform? parent)
        : this(name, World.Current, parent?.SceneObject.Scene ?? World.Current.Scenes.CreationScene)
    {
        if (parent is not null)
        {
            // Local values are kept, so the object starts at the parent's origin with the parent's
            // rotation and scale.
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    internal SceneObject(string name, World world, Scene? scene)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
        if (scene is not null)
        {
            scene.AddRoot(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public World World { get; }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>
    /// Derived from Scene, so an object stops being a template as soon as it is given a scene.
    /// </summary>
    public bool IsTemplate => Scene is null;

    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    internal bool DestroyQueued { get; set; }

    internal bool RecycleQueued { get; set; }

    /// <summary>The pooled copy this object is part of, if any.</summary>
    internal PooledCopy? PooledIn { get; set; }

    /// <summary>Render layer, 0 to 31; cameras choose the layers they draw with a bit mask.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            }

            // Setting the same layer again costs the physics world nothing.
            if (value == layer)
            {
                return;
            }

            layer = value;
            // Only this object's own registered colliders are refiltered; children keep their own
            // layers.
            if (Transform.PhysicsColliders is { } colliders)
            {
                foreach (var collider in colliders)
                {
                    World.Physics.FilterChanged(collider);
                }
            }
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Worked out on each read by walking up the parents. An object whose own flag is on still
    /// reads false under a switched-off grandparent, and a template reads false whatever its flags
    /// say.
    /// </summary>
    public bool ActiveInHierarchy => Scene is not null && !IsDestroyed && ActiveChain;

    /// <summary>Active itself and every parent active, regardless of scene; templates are searched by this.</summary>
    internal bool ActiveChain => activeSelf && (Transform.Parent?.SceneObject.ActiveChain ?? true);

    public ListView<Component> Components => new(components);

    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Creates an object outside every scene: it never updates, but copies of it do.</summary>
    public static SceneObject CreateTemplate(string name, Transform? parent = null)
    {
        var template = new SceneObject(name, World.Current, scene: null);
        if (parent is not null)
        {
            // The parent must be a template too, or SetParent throws.
            template.Transform.SetParent(parent, worldPositionStays: false);
        }

        return template;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        // Read before the flag flips, to compare with the state after it. Under a switched-off
        // parent, or in a template, the flag changes but both readings are false, so the
        // dispatcher hears nothing.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy)
        {
            World.Dispatcher.HierarchyActivationChanged(this, ActiveInHierarchy);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponentInstance(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // Activator also needs a public parameterless constructor and throws when the type has
        // none.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in list order, and T may be an interface. Destroyed components can
    /// still be in the list, so they are passed over.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // When this returns false, component is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to results without clearing it, which lets GetComponentsInChildren and
    /// GetComponentsInParent gather from many objects into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object first, then its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // A switched-off object ends the search for its whole branch, since nothing below it can
        // be active either.
        if (!includeInactive && !ActiveChain)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Matches arrive parent before children, with siblings in child order.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveChain)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var obj = transform.SceneObject;
            // An inactive object is skipped but the walk goes on, because its parents may still be
            // active.
            if (includeInactive || obj.ActiveChain)
            {
                var found = obj.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Appends the nearest object's matches first and the root's last.
    /// </summary>
    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var obj = transform.SceneObject;
            if (includeInactive || obj.ActiveChain)
            {
                obj.GetComponents(results);
            }
        }
    }

    internal void AddComponentInstance(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added to it.");
        }

        // The component is attached and listed before the dispatcher hears of it, so anything run
        // from there can already find it with GetComponent.
        component.Attach(this);
        components.Add(component);
        World.Dispatcher.ComponentAdded(component);
    }

    /// <summary>
    /// Neither attaches the component nor tells the dispatcher, so the caller has to see to both.
    /// </summary>
    internal void AttachClonedComponent(Component component) => components.Add(component);

    internal void RemoveComponentInstance(Component component) => components.Remove(component);

    /// <summary>
    /// Skips the comparison and report of SetActive; the dispatcher learns nothing of a change made
    /// here.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    public override string ToString() => Name;
}
