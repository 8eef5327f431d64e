namespace Tundrels.Engine.Behaviours;

/// <summary>Runs all its children at once: fails as soon as one fails, succeeds when all have succeeded.</summary>
public sealed class Parallel() : ConcurrentComposite(TaskStatus.Failure);
