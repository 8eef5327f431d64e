using Tundrels.Engine;

namespace Tundrels.Collectibles;

/// <summary>A pick-up of the match: a coin or the token ("Key"), found by collectors through its trigger volume.</summary>
public class Collectible : Component
{
    public string id = string.Empty;

    /// <summary>The object carrying the trigger volume; switched off once collected, so nobody finds it again.</summary>
    public SceneObject? colliderObject;

    public string Id => id;

    /// <summary>The pick-ups enabled in a world; collectors do not search while there is none.</summary>
    public static List<Collectible> Alive(World world) => Tundrels.Match.MatchContext.Of(world).Registry<Collectible>();

    public void Spawn() => OnSpawn();

    public void Collect()
    {
        colliderObject?.SetActive(false);
        OnCollect();
    }

    protected virtual void OnSpawn()
    {
    }

    protected override void OnEnable() => Alive(World).Add(this);

    protected override void OnDisable() => Alive(World).Remove(this);

    protected virtual void OnCollect()
    {
    }
}
