/*
 * Checks the life of a generated character look: Generate takes a seed or draws one, the look is
 * built a frame later, and Ungenerate removes it. Host.Step stands between a request and its
 * result, so a test that skipped it would see the state before the build. Each generator works on
 * its own copy of the fixture's Data, which is why tests change the look through
 * CharacterGeneratorData and then check that Data is unchanged.
 */
using System.Numerics;
using CharacterGenerators;
using Tundrels.Engine.Rendering;

namespace Tundrels.Tests.CharacterGenerator;

public sealed class GenerateTests : GeneratorFixture
{
    [Fact]
    public void TheLookArrivesOneFrameLaterAsOneMergedMeshWithTheSeedUsed()
    {
        var generator = AddGenerator();
        var seed = Seed(a: 1, d: 1, f: 1);
        var raised = 0;
        var called = 0;
        generator.OnGenerated += () => raised++;

        generator.Generate(seed, () => called++);
        // Nothing may be raised or reported during the call itself; the callback and the event
        // both come with the build in the next step.
        Assert.Equal((0, 0, false), (raised, called, generator.IsGenerated));

        Host.Step();

        Assert.Equal((1, 1, true), (raised, called, generator.IsGenerated));
        Assert.Equal(seed, generator.SeedGenerated);
        var merged = generator.SkinnedMeshRendererGenerated!;
        // The parts bring several slots with different materials, so a single sub-mesh shows that
        // they were really merged.
        Assert.Equal(1, merged.SharedMesh!.SubMeshCount);
        Assert.True(merged.Visible);
        // The parts are still under the character but hidden; left visible, they would be drawn
        // over the merged mesh.
        Assert.All(Renderers().Where(r => r != merged), part => Assert.False(part.Visible));
    }

    [Fact]
    public void ASecondGenerateIsIgnoredUntilTheLookIsUngenerated()
    {
        var generator = AddGenerator();
        var calls = new List<string>();

        generator.Generate(Seed(a: 0), () => calls.Add("first"));
        // This call meets a request that is still waiting, and the one after the step meets a
        // finished look. Both are ignored, callbacks included.
        generator.Generate(Seed(a: 1), () => calls.Add("pending"));
        Host.Step();
        generator.Generate(Seed(a: 1), () => calls.Add("built"));
        Host.Step();

        Assert.Equal(["first"], calls);
        Assert.Equal(Seed(a: 0), generator.SeedGenerated);
        Assert.Single(Renderers(), r => r.Visible);

        var ungenerated = 0;
        generator.OnUngenerated += () => ungenerated++;
        generator.Ungenerate();
        // The second call finds nothing to remove and must not raise the event again, hence the
        // count of 1 below.
        generator.Ungenerate();
        Host.Step();
        generator.Generate(Seed(a: 1), () => calls.Add("again"));
        Host.Step();

        Assert.Equal(1, ungenerated);
        Assert.Equal(["first", "again"], calls);
        // Head B comes from a = 1, the seed that was refused before. The absence of Head A shows
        // that the earlier parts are gone.
        Assert.Equal(["Head B", "Body A", "Legs A", "Merged"], Renderers().Select(r => r.Name));
    }

    [Fact]
    public void NoSeedDrawsANormalOneAndReportsItsText()
    {
        var generator = AddGenerator();

        generator.Generate(null);
        Host.Step();

        // Parsing the reported text and writing it again must give the same text, so a saved seed
        // can be compared as a string. A zero g marks a normal seed.
        var seed = CharacterGeneratorDataDefault.JsonSeed.Parse(generator.SeedGenerated!);
        Assert.Equal(generator.SeedGenerated, seed.ToText());
        Assert.Equal(0, seed.g);
    }

    [Fact]
    public void APremiumSeedBuildsOnlyItsModelInTheFirstSkin()
    {
        var generator = AddGenerator();

        // g = 1 asks for a premium model and h = 1 picks the second one, Robot. Its one slot is
        // the skin placeholder, filled with Skin0.
        generator.Generate(Seed(g: 1, h: 1), null);
        Host.Step();

        // Merging hides the parts it used, so the hidden renderers tell which parts were built; a
        // head, body or legs would make more than one.
        var parts = Renderers().Where(r => !r.Visible).ToList();
        var robot = Assert.Single(parts);
        Assert.Equal("Robot", robot.Name);
        Assert.Same(Skin0, robot.Materials.Single());
    }

    [Fact]
    public void WithTheClothesSetByTheSkinSeedsDifferingOnlyInClothesLookTheSame()
    {
        // Returns the merged mesh's vertex colours, where the materials' colours end up. Each call
        // uses a fresh character, so the two looks cannot disturb each other.
        Color[] Look(string seed)
        {
            var generator = AddGenerator(NewCharacter());
            ((CharacterGeneratorDataDefault)generator.CharacterGeneratorData!).SetBodyMaterial(Body1);
            generator.Generate(seed, null);
            Host.Step();
            return generator.SkinnedMeshRendererGenerated!.SharedMesh!.Colors.ToArray();
        }

        // The seeds ask for Body0 and Body1, but the material set beforehand wins over both.
        Assert.Equal(Look(Seed(f: 0)), Look(Seed(f: 1)));
        Assert.Null(Data.bodySetMaterial);
    }

    /// <summary>
    /// Both generators were given the same Data, so a change made through one would show in the
    /// other if they shared it.
    /// </summary>
    [Fact]
    public void EachCharacterKeepsItsOwnCopyOfTheData()
    {
        var first = AddGenerator();
        var second = AddGenerator(NewCharacter());

        ((CharacterGeneratorDataDefault)first.CharacterGeneratorData!).SetBodyMaterial(Body1);

        Assert.NotSame(first.CharacterGeneratorData, second.CharacterGeneratorData);
        Assert.Null(((CharacterGeneratorDataDefault)second.CharacterGeneratorData!).bodySetMaterial);
    }

    [Theory]
    [InlineData("{\"a\":5,\"b\":0,\"c\":0,\"d\":0,\"e\":0,\"f\":0,\"g\":0,\"h\":0}", typeof(ArgumentOutOfRangeException))]
    [InlineData("{\"a\":0,\"b\":0,\"c\":0,\"d\":0,\"e\":0,\"f\":0,\"g\":1,\"h\":9}", typeof(ArgumentOutOfRangeException))]
    [InlineData("not a seed", typeof(Tundrels.Engine.Serialization.JsonDataException))]
    public void ASeedTheListsCannotServeIsAnError(string seed, Type error)
    {
        var generator = AddGenerator();

        // There are two heads and two premiums, so a = 5 and h = 9 point past their lists. The
        // error comes from the call itself, without waiting for the build a frame later.
        Assert.Throws(error, () => generator.Generate(seed, null));
    }

    [Fact]
    public void UngenerateDestroysTheLookAndLeavesTheSkeleton()
    {
        var generator = AddGenerator();
        generator.Generate(Seed(), null);
        Host.Step();

        generator.Ungenerate();
        Host.Step();

        Assert.Empty(Renderers());
        // The bones belong to the character rather than to the look; the next Generate needs them
        // to attach its parts.
        Assert.NotNull(Character.Transform.Find("Hips/Head"));
        Assert.False(generator.IsGenerated);
    }
}
