/*
 * Finds the fields declared as shared variables by reflection, caches them per task type, then
 * reads them on each task and binds the values that have a name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tundrels.Engine.Behaviours;

/// <summary>Binds the named shared variables in a task's fields to the tree's, once per start.</summary>
internal static class SharedVariableBinder
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Plans = new();

    public static void Bind(Task task, VariableTable variables)
    {
        foreach (var field in PlanOf(task.GetType()))
        {
            if (field.GetValue(task) is SharedVariable { Name.Length: > 0 } variable)
            {
                variable.Bind(variables);
            }
        }
    }

    private static FieldInfo[] PlanOf(Type type) => Plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // DeclaredOnly lists one class at a time, so walking up to Task also reaches private
        // fields of base classes, which reflection on the derived type leaves out, and lists no
        // inherited field twice.
        for (var current = t; current is not null && current != typeof(Task); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(SharedVariable).IsAssignableFrom(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    });
}
