using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Collectibles;

/// <summary>A pick-up of the match: a coin or the token ("Key"), found by collectors through its trigger volume.</summary>
public class Collectible : Component
{
    public string id = string.Empty;

    /// <summary>The object carrying the trigger volume; switched off once collected, so nobody finds it again.</summary>
    public SceneObject? colliderObject;

    /// <summary>Goes back to its pool once taken and done showing it, for levels that keep no list of their pick-ups.</summary>
    public bool recycleWhenCollected;

    // Made with the pick-up, not at every take.
    private readonly Action recycle;

    public Collectible() => recycle = () => World.Recycle(SceneObject);

    public string Id => id;

    /// <summary>The pick-ups enabled in a world; collectors do not search while there is none.</summary>
    public static List<Collectible> Alive(World world) => Tundrels.Match.MatchContext.Of(world).Registry<Collectible>();

    public void Spawn() => OnSpawn();

    public void Collect()
    {
        colliderObject?.SetActive(false);
        OnCollect();
        if (recycleWhenCollected)
        {
            World.Tweens.DelayedCall(ShowingTakenSeconds, recycle).SetTarget(this);
        }
    }

    /// <summary>How long being taken shows (a shrink, a puff) before the pick-up can go.</summary>
    protected virtual float ShowingTakenSeconds => 0f;

    protected virtual void OnSpawn()
    {
    }

    protected override void OnEnable() => Alive(World).Add(this);

    protected override void OnDisable() => Alive(World).Remove(this);

    protected virtual void OnCollect()
    {
    }
}
