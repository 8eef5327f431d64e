using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tundrels.Engine;

/// <summary>
/// Copies the fields of a freshly cloned component. Rules, by the runtime type of each value:
/// objects, transforms and components of the copied hierarchy map to their copies, others stay;
/// delegates bound to something inside the hierarchy are rebound to its copy; arrays, lists and
/// dictionaries get new containers; classes marked [Serializable] are copied deeply (shared
/// references stay shared within the copy); anything else (meshes, materials, services) is shared.
/// Structs are copied by value without looking inside.
/// </summary>
internal sealed class FieldCopier(Dictionary<object, object> map)
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldPlans = new();
    private static readonly ConcurrentDictionary<Type, PropertyInfo> ListCapacities = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo> MapCapacities = new();
    private static readonly object[] NoRoom = [0];
    private static readonly Func<object, object> ShallowClone = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    public void CopyFields(object target)
    {
        foreach (var field in PlanOf(target.GetType()))
        {
            var value = field.GetValue(target);
            var copy = CopyValue(value);
            if (!ReferenceEquals(copy, value))
            {
                field.SetValue(target, copy);
            }
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null)
        {
            return null;
        }

        if (map.TryGetValue(value, out var mapped))
        {
            return mapped;
        }

        switch (value)
        {
            case string or SceneObject or Transform or Component or Type:
                return value;
            case Delegate callback:
                return Rebind(callback);
            case Array array:
                return CopyArray(array);
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>))
            {
                return CopyList((IList)value);
            }

            if (definition == typeof(Dictionary<,>))
            {
                return CopyDictionary((IDictionary)value);
            }
        }

        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.Assembly != typeof(object).Assembly)
        {
            var clone = ShallowClone(value);
            map[value] = clone;
            CopyFields(clone);
            return clone;
        }

        return value;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        map[array] = copy;
        var elementType = array.GetType().GetElementType()!;
        // Structs are copied by value without looking inside, as fields are: walking them only boxed each one.
        if (elementType.IsValueType || elementType == typeof(string))
        {
            return copy;
        }

        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(CopyValue(copy.GetValue(i)), i);
        }

        return copy;
    }

    // A copy has the room its template has: a list or map sized for a crowd would otherwise grow in the copy, in play.
    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), CapacityOf(list))!;
        map[list] = copy;
        foreach (var item in list)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)ShallowCloneDictionary(dictionary);
        map[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary)
        {
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        }

        return copy;
    }

    private static object ShallowCloneDictionary(IDictionary dictionary)
    {
        var type = dictionary.GetType();
        var comparer = type.GetProperty("Comparer")!.GetValue(dictionary);
        return Activator.CreateInstance(type, CapacityOf(dictionary), comparer)!;
    }

    private static int CapacityOf(IList list) =>
        (int)ListCapacities.GetOrAdd(list.GetType(), static type => type.GetProperty(nameof(List<int>.Capacity))!).GetValue(list)!;

    // A map tells its room only when asked to make some; asking for none changes nothing.
    private static int CapacityOf(IDictionary map) =>
        (int)MapCapacities.GetOrAdd(map.GetType(), static type => type.GetMethod(nameof(Dictionary<int, int>.EnsureCapacity), [typeof(int)])!).Invoke(map, NoRoom)!;

    private Delegate? Rebind(Delegate callback)
    {
        Delegate? result = null;
        foreach (var entry in callback.GetInvocationList())
        {
            var single = entry.Target is not null && map.TryGetValue(entry.Target, out var target)
                ? Delegate.CreateDelegate(entry.GetType(), target, entry.Method)
                : entry;
            result = Delegate.Combine(result, single);
        }

        return result;
    }

    private static FieldInfo[] PlanOf(Type type) => FieldPlans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldType = field.FieldType;
                var plain = fieldType.IsPrimitive || fieldType.IsEnum || fieldType == typeof(string) ||
                    (fieldType.IsValueType && !fieldType.IsGenericType && fieldType.Namespace == "System.Numerics");
                if (!plain)
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    });
}
