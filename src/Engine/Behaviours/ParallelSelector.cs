namespace Tundrels.Engine.Behaviours;

/// <summary>Runs all its children at once: succeeds as soon as one succeeds, fails when all have failed.</summary>
public sealed class ParallelSelector() : ConcurrentComposite(TaskStatus.Success);
