namespace Tundrels.Engine.Behaviours;

/// <summary>Runs its children in order until one succeeds: succeeds with it, or fails when all have.</summary>
public sealed class Selector(AbortType abortType = AbortType.None) : Composite(abortType)
{
    protected override bool CanExecute() => base.CanExecute() && LastChildStatus != TaskStatus.Success;
}
