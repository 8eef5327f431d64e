/*
 * Tests token offers, timed drops, picking up and weighted choice in a booted game that loads no
 * match by itself. Since no match is playing, the tests that need play signals dispatch
 * OnPlayStart and OnPlayUpdate themselves, after changing the settings and creating the
 * CollectibleManager that answers them. RecordingLevel stands in for the match and only notes the
 * ids it is asked to drop.
 */
using System.Numerics;
using SmartKiln;
using Tundrels.Collectibles;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Levels;
using Tundrels.Tests.Games;
using Utils;
using Range = Utils.Range;

namespace Tundrels.Tests.Match;

public sealed class CollectibleTests : IdleGame
{
    /// <summary>
    /// The rule is level - lastTokenAt &gt;= every: 1 - 0 = 1 is short of 2, 5 - 3 = 2 meets 2, and
    /// the same 2 is short of 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, "NO TOKEN")]
    [InlineData(1, 0, 2, "NO TOKEN")]
    [InlineData(5, 3, 2, "TOKEN AT INDEX : 7")]
    [InlineData(5, 3, 3, "NO TOKEN")]
    public void AMatchOffersATokenOnlyWhenEnoughMatchesPassedSinceTheLast(int level, int lastTokenAt, int every, string logged)
    {
        var setting = Booted.Game.Setting;
        // Both ends of a range are equal here and below, which takes chance out of the drawn
        // value.
        setting.collectibleTokenEveryLevelRange = new Range(every, every);
        setting.collectibleTokenIndexRange = new Range(7f, 7f);
        var progress = Booted.Game.PlayerProgress;
        progress.ResetLevel(level);
        progress.ResetLastTokenAt(lastTokenAt);
        var manager = new SceneObject("Drops").AddComponent<CollectibleManager>();

        using var log = Log.Capture();
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();

        Assert.Contains(log.Entries, entry => entry.Message == logged);
        Assert.Equal(logged == "NO TOKEN" ? CollectibleManager.NoToken : 7, manager.SpawnTokenIndex);
    }

    [Fact]
    public void ThePickedDropNumberIsTheTokenAndEveryOtherDropACoin()
    {
        var setting = Booted.Game.Setting;
        setting.collectibleTokenEveryLevelRange = new Range(0f, 0f);
        // Drops count from zero, so index 2 makes the third drop the token, whose id is "Key" in
        // the expected list.
        setting.collectibleTokenIndexRange = new Range(2f, 2f);
        setting.collectibleSpawnFirstRange = new Range(0.1f, 0.1f);
        setting.collectibleSpawnEveryRange = new Range(0.1f, 0.1f);
        var manager = new SceneObject("Drops").AddComponent<CollectibleManager>();
        var coin = PickUpTemplates.Coin();
        var token = PickUpTemplates.Token();
        manager.collectibleCoins = [new CollectibleManager.CollectibleData { collectible = coin }];
        manager.collectibleTokens = [new CollectibleManager.CollectibleData { collectible = token }];
        var dropped = new List<string>();
        var level = new SceneObject("Level").AddComponent<RecordingLevel>();
        level.Dropped = dropped;

        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        // The step moves the clock on and the signal lets the manager compare it with its next
        // drop time; 40 rounds must give at least four drops.
        for (var frame = 0; frame < 40; frame++)
        {
            Booted.Host.Step();
            Signals.Get<LevelSceneBase.OnPlayUpdate>().Dispatch();
        }

        Assert.True(dropped.Count >= 4);
        Assert.Equal(["Coin", "Coin", "Key", "Coin"], dropped.Take(4));
    }

    [Fact]
    public void APickUpIsCollectedOnceEvenWhenTwoCollectorsReachIt()
    {
        var coin = Booted.World.Instantiate(PickUpTemplates.Coin());
        coin.Spawn();
        // The two collectors stand 0.3 to either side of the coin, both in reach. Which one gets
        // it is left open, so the test reads the count from whichever took it.
        var first = Collector(new Vector3(0.3f, 0.5f, 0f));
        var second = Collector(new Vector3(-0.3f, 0.5f, 0f));
        var taken = new List<Collector>();
        first.OnCollect += _ => taken.Add(first);
        second.OnCollect += _ => taken.Add(second);

        Booted.Host.RunFrames(10);

        Assert.Single(taken);
        Assert.Equal(1, taken[0].CollectedCounts["Coin"]);
        Assert.False(coin.colliderObject!.ActiveSelf);
    }

    /// <summary>
    /// The expected share is the weight over the sum: 3 / (1 + 3) = 0.75 and 2 / (1 + 1 + 2) = 0.5.
    /// A weight of zero gives a share of 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f }, 1, 0.75f)]
    [InlineData(new[] { 1f, 1f, 2f }, 2, 0.5f)]
    [InlineData(new[] { 0f, 5f }, 0, 0f)]
    public void WeightedChoicesFollowTheWeights(float[] weights, int index, float share)
    {
        var items = weights.Select(w => new WeightedDistibutionItem { weight = w }).ToList();
        const int draws = 8000;

        var hits = Enumerable.Range(0, draws).Count(_ => WeightedDistibutionList.WeightedRandomIndex(items) == index);

        // The draws are random, so the share may miss by 0.03. At 8000 draws one standard
        // deviation is below 0.006, so a correct choice hardly ever falls outside.
        Assert.InRange(hits / (float)draws, share - 0.03f, share + 0.03f);
    }

    [Fact]
    public void AnEmptyListChoosesNothing() =>
        Assert.Null(WeightedDistibutionList.WeightedRandom(new List<WeightedDistibutionItem>()));

    private static Collector Collector(Vector3 position)
    {
        var collector = new SceneObject("Collector").AddComponent<Collector>();
        collector.Transform.Position = position;
        // The mask has one bit per layer; this sets just the bit of the pick-ups' layer.
        collector.layerMask = 1 << PickUpTemplates.Layer;
        return collector;
    }

    /// <summary>A match that only writes down what it was asked to drop.</summary>
    private sealed class RecordingLevel : LevelSceneDefault
    {
        public List<string> Dropped { get; set; } = [];

        /// <summary>
        /// Does not call the base, so no object is spawned.
        /// </summary>
        public override void SpawnCollectible(Collectible collectible) => Dropped.Add(collectible.Id);

        /// <summary>
        /// Empty so that the inherited start-up does not run on this bare level.
        /// </summary>
        protected override void Start()
        {
        }
    }
}
