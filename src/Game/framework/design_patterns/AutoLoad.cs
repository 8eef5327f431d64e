using Tundrels.Engine;

namespace SmartKiln.DesignPatterns;

/// <summary>
/// Brings up every <see cref="SingletonAutoLoad{T}"/>: one persistent object per concrete subclass,
/// named after the type's full name. The app runs it once per world, before loading the first scene.
/// </summary>
public static class AutoLoad
{
    private static Type[]? types;

    /// <summary>The concrete auto-loaded types of the game and of every loaded assembly built on it.</summary>
    public static IReadOnlyList<Type> Types => types ??= Discover();

    public static void Run(World world)
    {
        world.MakeCurrent();
        foreach (var type in Types)
        {
            var owner = new SceneObject(type.FullName!);
            world.Scenes.DontDestroyOnLoad(owner);
            owner.AddComponent(type);
        }
    }

    private static Type[] Discover()
    {
        var game = typeof(SingletonAutoLoad<>).Assembly;
        var gameName = game.GetName().Name;
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == game || assembly.GetReferencedAssemblies().Any(name => name.Name == gameName))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(IsAutoLoaded)

            // The clock first: components update in the order they were enabled, and every later
            // per-frame hook, the loop relay's listeners included, must read this frame's counters.
            .OrderBy(type => type == typeof(SmartTime) ? 0 : 1)
            .ThenBy(type => type.FullName, StringComparer.Ordinal)
            .ToArray();
    }

    private static bool IsAutoLoaded(Type type)
    {
        if (type.IsAbstract || type.ContainsGenericParameters)
        {
            return false;
        }

        for (var current = type.BaseType; current is not null; current = current.BaseType)
        {
            if (current.IsGenericType && current.GetGenericTypeDefinition() == typeof(SingletonAutoLoad<>))
            {
                return true;
            }
        }

        return false;
    }
}
