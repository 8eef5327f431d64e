namespace Tundrels.Engine.Behaviours;

/// <summary>
/// A tree's named variables. Serializable so that a template's variables are copied with it and
/// every copy keeps its own values.
/// </summary>
[Serializable]
internal sealed class VariableTable
{
    private readonly Dictionary<string, SharedVariable> cells = [];

    /// <summary>The variable of that name, created empty if there is none.</summary>
    public SharedVariable<T> Cell<T>(string name)
    {
        if (!cells.TryGetValue(name, out var cell))
        {
            var created = new SharedVariable<T> { Name = name };
            cells.Add(name, created);
            return created;
        }

        return cell as SharedVariable<T> ?? throw Mismatch(cell, typeof(T));
    }

    public T Get<T>(string name)
    {
        if (!cells.TryGetValue(name, out var cell))
        {
            throw new KeyNotFoundException($"The tree has no variable '{name}'.");
        }

        return (cell as SharedVariable<T> ?? throw Mismatch(cell, typeof(T))).Value;
    }

    private static InvalidOperationException Mismatch(SharedVariable cell, Type wanted) =>
        new($"The tree's variable '{cell.Name}' holds {cell.ValueType.Name}, not {wanted.Name}.");
}
