/*
 * Checks the seed text that describes a look: how JsonSeed writes and reads it, and how
 * GenerateSeed draws one from the lists of a CharacterGeneratorDataDefault. The draws take their
 * randomness from the World made last, so a test creates one before calling GenerateSeed, even
 * though it never uses the object itself. Only the list lengths affect a draw, so the helpers
 * below fill the lists with blank parts and materials.
 */
using CharacterGenerators;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using JsonSeed = CharacterGenerators.CharacterGeneratorDataDefault.JsonSeed;

namespace Tundrels.Tests.CharacterGenerator;

public sealed class SeedTests
{
    [Fact]
    public void TextFormIsCompactWithKeysInOrder()
    {
        // b, f, g and h are left unset, and must still be written as zeros.
        var seed = new JsonSeed { a = 3, c = 5, d = 1, e = 2 };

        Assert.Equal("{\"a\":3,\"b\":0,\"c\":5,\"d\":1,\"e\":2,\"f\":0,\"g\":0,\"h\":0}", seed.ToText());
    }

    [Fact]
    public void ReadingAcceptsOtherSpacingAndGivesBackTheOneTextForm()
    {
        // Spaces and a line break are accepted on reading but not kept, so one look has one text
        // however it was typed.
        var seed = JsonSeed.Parse("{ \"a\": 3, \"b\": 0,\n \"c\": 5, \"d\": 1, \"e\": 2, \"f\": 0, \"g\": 1, \"h\": 12 }");

        Assert.Equal("{\"a\":3,\"b\":0,\"c\":5,\"d\":1,\"e\":2,\"f\":0,\"g\":1,\"h\":12}", seed.ToText());
    }

    [Fact]
    public void NormalSeedsPickFromEveryListAndPremiumSeedsOnlyAModel()
    {
        _ = new World(seed: 11);
        var data = Generator(heads: 2, bodys: 3, legs: 1, skinMaterials: 4, hairMaterials: 2, bodyMaterials: 5, premiums: 5);
        // With 400 draws, each value of a list of five is practically certain to turn up, so the
        // distinct values must be the full range of indices. The fixed world seed makes the
        // outcome the same on each run.
        var normal = Enumerable.Range(0, 400).Select(_ => JsonSeed.Parse(data.GenerateSeed(false))).ToList();
        var premium = Enumerable.Range(0, 400).Select(_ => JsonSeed.Parse(data.GenerateSeed(true))).ToList();

        Assert.Equal(Enumerable.Range(0, 2), normal.Select(s => s.a).Distinct().Order());
        Assert.Equal(Enumerable.Range(0, 3), normal.Select(s => s.b).Distinct().Order());
        Assert.Equal([0], normal.Select(s => s.c).Distinct());
        Assert.Equal(Enumerable.Range(0, 4), normal.Select(s => s.d).Distinct().Order());
        Assert.Equal(Enumerable.Range(0, 2), normal.Select(s => s.e).Distinct().Order());
        Assert.Equal(Enumerable.Range(0, 5), normal.Select(s => s.f).Distinct().Order());
        Assert.All(normal, s => Assert.Equal((0, 0), (s.g, s.h)));

        // A premium seed leaves the six normal picks at zero, sets g to 1, and draws h alone.
        Assert.All(premium, s => Assert.Equal((0, 0, 0, 0, 0, 0, 1), (s.a, s.b, s.c, s.d, s.e, s.f, s.g)));
        Assert.Equal(Enumerable.Range(0, 5), premium.Select(s => s.h).Distinct().Order());
    }

    [Fact]
    public void NoParameterMeansANormalSeedAndTheWorldSeedReplaysTheDraws()
    {
        // The premium list is empty, so a premium draw here would throw; plain calls succeeding
        // already shows that the default is a normal seed.
        var data = Generator(heads: 9, bodys: 9, legs: 9, skinMaterials: 9, hairMaterials: 9, bodyMaterials: 9, premiums: 0);

        _ = new World(seed: 5);
        var first = Enumerable.Range(0, 20).Select(_ => data.GenerateSeed()).ToList();
        // A new World with the same seed starts the random sequence over, so the second twenty
        // draws repeat the first.
        _ = new World(seed: 5);
        var replay = Enumerable.Range(0, 20).Select(_ => data.GenerateSeed()).ToList();

        Assert.Equal(first, replay);
        Assert.All(first, text => Assert.EndsWith("\"g\":0,\"h\":0}", text, StringComparison.Ordinal));
        // Guards against a replay that matches merely because the same seed text is drawn each
        // time.
        Assert.True(first.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DrawingFromAnEmptyListIsAnError(bool premium)
    {
        _ = new World();
        // Two lists are empty, one for each row: a premium draw fails on the models and a normal
        // one on the hair materials.
        var data = Generator(heads: 1, bodys: 1, legs: 1, skinMaterials: 1, hairMaterials: 0, bodyMaterials: 1, premiums: 0);

        var ex = Assert.Throws<InvalidOperationException>(() => data.GenerateSeed(premium));
        Assert.Equal("Can't get a random item from an empty list !", ex.Message);
    }

    /// <summary>
    /// Builds data with lists of the given lengths; a draw from a list of n gives an index from 0
    /// to n − 1.
    /// </summary>
    private static CharacterGeneratorDataDefault Generator(
        int heads, int bodys, int legs, int skinMaterials, int hairMaterials, int bodyMaterials, int premiums) => new()
        {
            heads = Parts(heads),
            bodys = Parts(bodys),
            legs = Parts(legs),
            premiums = Parts(premiums),
            skinMaterials = Materials(skinMaterials),
            hairMaterials = Materials(hairMaterials),
            bodyMaterials = Materials(bodyMaterials),
        };

    private static List<SkinnedMeshData> Parts(int count) => [.. Enumerable.Range(0, count).Select(_ => new SkinnedMeshData())];

    private static List<Material> Materials(int count) => [.. Enumerable.Range(0, count).Select(i => new Material($"m{i}"))];
}
