namespace Tundrels.Engine.Behaviours;

/// <summary>
/// A value a task reads through a field. Without a <see cref="Name"/> it is a constant of the task's
/// own; with one, it is bound when the tree starts to the tree's variable of that name (created if
/// the tree has none yet), so every task bound to the name, and the game through
/// <see cref="BehaviorTreeRunner.SetVariable{T}"/>, read and write one value.
/// </summary>
public abstract class SharedVariable
{
    public string? Name { get; init; }

    public abstract Type ValueType { get; }

    public abstract bool IsBound { get; }

    internal abstract void Bind(VariableTable variables);
}

/// <summary>A shared value of any type; derive from it for the game's own (a shared player, a shared choice).</summary>
[Serializable]
public class SharedVariable<T> : SharedVariable
{
    private T value;
    private SharedVariable<T>? source;

    public SharedVariable() => value = default!;

    public SharedVariable(T value) => this.value = value;

    public T Value
    {
        get => source is null ? value : source.value;
        set
        {
            if (source is null)
            {
                this.value = value;
            }
            else
            {
                source.value = value;
            }
        }
    }

    public override Type ValueType => typeof(T);

    public override bool IsBound => source is not null;

    internal override void Bind(VariableTable variables)
    {
        var cell = variables.Cell<T>(Name!);
        if (source is not null && source != cell)
        {
            throw new InvalidOperationException($"The shared variable '{Name}' is bound to another tree already; give every task its own.");
        }

        source = cell;
    }

    public override string ToString() => Name is null ? $"{Value}" : $"{Name} = {Value}";
}
