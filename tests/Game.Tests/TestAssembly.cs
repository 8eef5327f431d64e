// The game keeps process-wide state (singleton slots, the signal hub), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
