/*
 * Finds by reflection, once per type, which of Component's empty per-frame hooks a class
 * overrides, so that LifecycleDispatcher lists a component only for those.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tundrels.Engine;

/// <summary>Which per-frame hooks a component type overrides, found once per type.</summary>
internal readonly record struct ComponentHooks(bool Update, bool FixedUpdate, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentHooks(
        Overrides(t, "Update"),
        Overrides(t, "FixedUpdate"),
        Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A method that only hides the hook with new has another base definition and does not
        // count; an inherited override does.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
