using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.SharedVariables;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Composites;

/// <summary>
/// Runs one child picked by its weighted choice (child i is option i), then picks again after every
/// child however it ended, so the weights of the moment decide each next branch. It never finishes by
/// itself: an abort from above or the tree stopping ends it.
/// </summary>
public sealed class AiChoiceSelector : Composite
{
    public SharedAiChoice aiChoice;

    public AiChoiceSelector()
        : this(new SharedAiChoice())
    {
    }

    /// <summary>Bound to <paramref name="choice"/>, so a tree can list the children in the initialiser.</summary>
    public AiChoiceSelector(SharedAiChoice choice) => aiChoice = choice;

    protected override void OnStart() => CurrentChildIndex = Draw();

    protected override bool CanExecute() => true;

    protected override void OnChildExecuted(int childIndex, TaskStatus status) => CurrentChildIndex = Draw();

    private int Draw() =>
        (aiChoice.Value ?? throw new InvalidOperationException($"The tree's choice \"{aiChoice.Name}\" was never published by the brain.")).RandomChoiceIndex();
}
