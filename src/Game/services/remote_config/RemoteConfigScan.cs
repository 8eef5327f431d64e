/*
 * Finds tagged static members by reflection and supplies EasyRemoteConfig with the fields to
 * overwrite and the callbacks to run. Both scans walk GameTypes, then log and drop tagged members
 * that cannot be used. Each list is built on first access and cached, so an assembly loaded after
 * that is not seen.
 */
using System.Reflection;
using Tundrels.Engine.Diagnostics;

namespace SmartKiln.RemoteConfigs;

/// <summary>
/// The tagged static fields and methods of the game's own assemblies (those named "Tundrels…"),
/// found by reflection once per run: code does not change while the game runs.
/// </summary>
internal static class RemoteConfigScan
{
    private const string GameAssemblyPrefix = "Tundrels";
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lazy<(FieldInfo Field, RemoteConfigAttribute Tag)[]> s_fields = new(ScanFields);
    private static readonly Lazy<Action[]> s_callbacks = new(ScanCallbacks);

    public static IReadOnlyList<(FieldInfo Field, RemoteConfigAttribute Tag)> Fields => s_fields.Value;

    public static IReadOnlyList<Action> Callbacks => s_callbacks.Value;

    private static (FieldInfo, RemoteConfigAttribute)[] ScanFields() =>
    [
        .. from type in GameTypes()
           from field in type.GetFields(StaticMembers)
           let tag = field.GetCustomAttribute<RemoteConfigAttribute>()
           where tag is not null && IsWritable(field, tag)
           select (field, tag),
    ];

    private static Action[] ScanCallbacks() =>
    [
        .. from type in GameTypes()
           from method in type.GetMethods(StaticMembers)
           where method.IsDefined(typeof(OnRemoteConfigsUpdatedAttribute))
           let callback = Bind(method)
           where callback is not null
           select callback,
    ];

    private static bool IsWritable(FieldInfo field, RemoteConfigAttribute tag)
    {
        // A const has no storage to set, and reflection refuses to set a static readonly field
        // once its type is initialised.
        if (field.IsLiteral || field.IsInitOnly)
        {
            Log.Error($"Remote config \"{tag.Key}\": {field.DeclaringType?.Name}.{field.Name} is read-only and cannot take remote values.");
            return false;
        }

        return true;
    }

    private static Action? Bind(MethodInfo method)
    {
        // An open generic method has no type arguments to run with. A mismatched signature, such
        // as an int parameter, gives null instead of throwing, so one bad tag does not end the
        // scan.
        var callback = method.ContainsGenericParameters
            ? null
            : (Action?)Delegate.CreateDelegate(typeof(Action), method, throwOnBindFailure: false);
        if (callback is null)
        {
            Log.Error($"{method.DeclaringType?.Name}.{method.Name} is tagged to run after remote config updates but is not a void method without arguments.");
        }

        return callback;
    }

    /// <summary>
    /// Sorting by full name keeps the assembly order independent of load order. Open generic types
    /// are left out because their static fields need type arguments.
    /// </summary>
    private static IEnumerable<Type> GameTypes() =>
        from assembly in AppDomain.CurrentDomain.GetAssemblies()
        where assembly.GetName().Name?.StartsWith(GameAssemblyPrefix, StringComparison.Ordinal) == true
        orderby assembly.FullName
        from type in LoadableTypes(assembly)
        where !type.ContainsGenericParameters
        select type;

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            // Types holds null for each type that failed to load; OfType skips those, so [A, null,
            // B] yields A and B.
            return ex.Types.OfType<Type>();
        }
    }
}
