using Tundrels.Engine;
using Tundrels.Engine.Physics;

namespace Tundrels.Collectibles;

/// <summary>Picks up what comes within reach of a participant, every physics step.</summary>
public sealed class Collector : Component
{
    public float radius = 1f;

    /// <summary>Layers of the pick-ups' trigger volumes.</summary>
    public int layerMask;

    // Sized as the participant is made, as its level loads: the first pick-ups come in play.
    private readonly Dictionary<string, int> collectedCounts = new(4, StringComparer.Ordinal);
    private readonly List<Collider> found = new(8);
    private Collectible? bCollectible;

    public event Action<Collectible>? OnCollect;

    public IReadOnlyDictionary<string, int> CollectedCounts => collectedCounts;

    protected override void FixedUpdate()
    {
        // Most of a match has no pick-up on the field: then there is nothing to search for.
        if (Collectible.Alive(World).Count == 0)
        {
            return;
        }

        Physics.OverlapSphere(Transform.Position, radius, found, layerMask, QueryTriggers.Only);
        foreach (var volume in found)
        {
            bCollectible = volume.GetComponentInParent<Collectible>();
            if (bCollectible is null)
            {
                continue;
            }

            collectedCounts[bCollectible.Id] = collectedCounts.GetValueOrDefault(bCollectible.Id) + 1;
            bCollectible.Collect();
            OnCollect?.Invoke(bCollectible);
        }
    }
}
