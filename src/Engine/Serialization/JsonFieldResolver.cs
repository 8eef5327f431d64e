using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tundrels.Engine.Serialization;

/// <summary>
/// Maps object types to JSON by their fields instead of their properties: public instance fields and
/// [SerializeField] non-public ones, base class first, each class in declaration order. Runs once per
/// type; the serializer caches the result. Fields are read and written by reflection rather than
/// compiled accessors: most types are read a handful of times, and compiling hundreds of accessors
/// was a large share of the game's start.
/// </summary>
internal static class JsonFieldResolver
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        // Collections, simple values and types with their own converter, such as the vector
        // structs, have another kind and keep their contract.
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var type = typeInfo.Type;
        typeInfo.Properties.Clear();
        var seen = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in SerializedFields(type))
        {
            // Names must be unique across the whole inheritance chain, compared case-sensitively.
            // Base classes come first, so on a clash the stored field is the one nearer the root,
            // typically hidden by a derived field of the same name.
            if (!seen.TryAdd(field.Name, field))
            {
                throw new InvalidOperationException(
                    $"Type '{type}' has two serialized fields named '{field.Name}' (in '{seen[field.Name].DeclaringType}' and '{field.DeclaringType}'); rename one.");
            }

            var property = typeInfo.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.AttributeProvider = field;
            property.Get = Getter(field);
            property.Set = Setter(field);
            if (IsCollection(field.FieldType))
            {
                // Loading a list must not append to the one the object already holds.
                property.ObjectCreationHandling = JsonObjectCreationHandling.Replace;
            }

            typeInfo.Properties.Add(property);
        }

        // Abstract classes and interfaces cannot be instantiated, so their CreateObject is left as
        // it was.
        if (!type.IsAbstract && !type.IsInterface)
        {
            // The factory is compiled once here, while the populate target is asked for at each
            // creation; only a null answer leads to a new object.
            var create = Factory(type);
            typeInfo.CreateObject = () => Json.TakePopulateTarget(type) ?? create();
        }
    }

    private static IEnumerable<FieldInfo> SerializedFields(Type type)
    {
        // Pushing from the derived type upwards and popping reverses the chain: for C : B : A the
        // pushes are C, B, A and the fields come out as A, B, C.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        foreach (var declaring in chain)
        {
            // Metadata tokens follow source order within one class.
            foreach (var field in declaring.GetFields(DeclaredInstanceFields).OrderBy(f => f.MetadataToken))
            {
                if (IsSerialized(field))
                {
                    yield return field;
                }
            }
        }
    }

    private static bool IsSerialized(FieldInfo field)
    {
        // Checked first, so [NonSerialized] wins silently even over [SerializeField].
        if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
        {
            return false;
        }

        var marked = field.IsDefined(typeof(SerializeFieldAttribute), inherit: false);
        // Unmarked private fields, including the backing fields of auto-properties, leave here
        // before the checks that can throw.
        if (!field.IsPublic && !marked)
        {
            return false;
        }

        var fieldType = field.FieldType;
        // Pointers and ref structs cannot be boxed, yet the accessors pass values as object.
        if (fieldType.IsPointer || fieldType.IsByRefLike || typeof(Delegate).IsAssignableFrom(fieldType))
        {
            return Unsupported(field, marked, "its type cannot be stored as data");
        }

        // Setter assigns through an expression tree, which refuses a readonly field.
        if (field.IsInitOnly)
        {
            return Unsupported(field, marked, "it is readonly");
        }

        return true;
    }

    // Public fields that cannot be data are simply left out; asking for one explicitly is a mistake worth hearing about.
    private static bool Unsupported(FieldInfo field, bool marked, string reason) => marked
        ? throw new InvalidOperationException($"Field '{field.DeclaringType}.{field.Name}' is marked [SerializeField] but {reason}.")
        : false;

    /// <summary>
    /// Arrays and dictionaries count too; string is enumerable but is read as a single value.
    /// </summary>
    private static bool IsCollection(Type type) => type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    private static Func<object, object?> Getter(FieldInfo field) => field.GetValue;

    // A struct is set inside its box, which the serializer unboxes once it has set every field.
    private static Action<object, object?> Setter(FieldInfo field) => field.SetValue;

    private static Func<object> Factory(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null && !type.IsValueType)
        {
            return () => throw new InvalidOperationException(
                $"Type '{type}' cannot be created from JSON: it needs a parameterless constructor.");
        }

        return constructor is null ? () => Activator.CreateInstance(type)! : () => constructor.Invoke(null);
    }
}
