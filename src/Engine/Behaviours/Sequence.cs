namespace Tundrels.Engine.Behaviours;

/// <summary>Runs its children in order until one fails: fails with it, or succeeds when all have.</summary>
public sealed class Sequence(AbortType abortType = AbortType.None) : Composite(abortType)
{
    protected override bool CanExecute() => base.CanExecute() && LastChildStatus != TaskStatus.Failure;
}
