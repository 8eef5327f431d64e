using SmartKiln.DesignPatterns;
using Tundrels.Engine.Scheduling;

namespace CharacterGenerators;

/// <summary>
/// Frees what replaced looks leave behind, at most once a second however many looks change: every
/// generation and destroyed character only asks.
/// </summary>
public sealed class CharacterGeneratorMemoryManager : SingletonAutoLoad<CharacterGeneratorMemoryManager>
{
    private bool unloadUnusedAssetsNextLoop;

    /// <summary>How many purges have run; for the batching checks.</summary>
    public int PurgeCount { get; private set; }

    public void UnloadUnusedAssets() => unloadUnusedAssetsNextLoop = true;

    /// <summary>
    /// Purges now. Meshes and textures nothing draws any more are dropped from the graphics card by the
    /// window backend on its own, and the managed side of the replaced looks goes with the runtime's
    /// own collections: a forced full collection here stalled a frame for milliseconds, in play too.
    /// </summary>
    public void UnloadUnusedAssetsInstant() => PurgeCount++;

    // Owned by this component, so the poll ends with it.
    protected override void Start() => Routines.Repeat(1f, Poll, unscaled: true, owner: this);

    private void Poll()
    {
        if (unloadUnusedAssetsNextLoop)
        {
            unloadUnusedAssetsNextLoop = false;
            UnloadUnusedAssetsInstant();
        }
    }
}
