using MiraboltSDK;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Levels;
using Tundrels.Match;
using Utils;

namespace Tundrels.Collectibles;

/// <summary>
/// Decides when the match drops a pick-up and whether one of the drops is the token; the match decides
/// where it lands.
/// </summary>
public sealed class CollectibleManager : PlayPhaseComponent
{
    /// <summary>No drop ever reaches this index: the match offers no token.</summary>
    public const int NoToken = 1000;

    public List<CollectibleData> collectibleCoins = [];
    public List<CollectibleData> collectibleTokens = [];

    private CollectibleData? bCollectibleData;
    private float nextSpawn;
    private int spawnTokenIndex = NoToken;
    private int collectibleIndex;

    public int SpawnTokenIndex => spawnTokenIndex;

    /// <summary>Makes ahead in <paramref name="pools"/>, while the level loads, the pick-ups earlier matches had out at once.</summary>
    public void Prewarm(ObjectPools pools)
    {
        ArgumentNullException.ThrowIfNull(pools);
        pools.PrewarmAll(collectibleCoins.Concat(collectibleTokens).Select(data => data.collectible).OfType<Collectible>());
    }

    public int CollectibleIndex => collectibleIndex;

    protected override void OnPlayStart()
    {
        var game = Game.Instance!;
        var setting = game.Setting;
        nextSpawn = SmartTime.Current + setting.CollectibleSpawnFirst;
        var every = setting.CollectibleTokenEveryLevel;
        var progress = game.PlayerProgress;
        if (progress.Level < progress.LastTokenAt + every)
        {
            spawnTokenIndex = NoToken;
            Log.Debug("NO TOKEN");
            return;
        }

        spawnTokenIndex = setting.CollectibleTokenIndex;
        Log.Debug($"TOKEN AT INDEX : {spawnTokenIndex}");
    }

    protected override void OnPlayUpdate()
    {
        var now = SmartTime.Current;
        if (nextSpawn > now)
        {
            return;
        }

        nextSpawn = now + Game.Instance!.Setting.CollectibleSpawnEvery;
        var token = collectibleIndex == spawnTokenIndex;
        Analytics.CustomEvent(token ? "Collectible:Token:Spawn" : "Collectible:Coin:Spawn");
        bCollectibleData = WeightedDistibutionList.WeightedRandom(token ? collectibleTokens : collectibleCoins);
        collectibleIndex++;
        if (bCollectibleData?.collectible is { } collectible)
        {
            MatchContext.Of(World).Level?.SpawnCollectible(collectible);
        }
    }

    /// <summary>One weighted choice of pick-up to copy.</summary>
    [Serializable]
    public sealed class CollectibleData : WeightedDistibutionItem
    {
        public Collectible? collectible;
    }
}
