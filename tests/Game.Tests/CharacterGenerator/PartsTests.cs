/*
 * Checks the steps that turn part data into renderers: filling material slots, finding bones by
 * path, and following those bones after the merge. Most tests call a single step directly on the
 * fixture's Data or Character; the last goes through a whole Generate.
 */
using System.Numerics;
using CharacterGenerators;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Tests.CharacterGenerator;

public sealed class PartsTests : GeneratorFixture
{
    [Fact]
    public void PlaceholderSlotsTakeTheChosenMaterialsAndOtherSlotsKeepTheirs()
    {
        var eye = new Material("Eye");
        var renderer = new SceneObject("part").AddComponent<SkinnedMeshRenderer>();
        // Slots are recognised by their material's name. Eye is no placeholder and the empty slot
        // has no name to match, so both must come through as they are.
        renderer.Materials.AddRange([new Material("Skin_1"), eye, new Material("Hair_1"), new Material("Body_1"), null]);

        Data.SetSkinnedMesh(renderer, Skin1, Hair0, Body0);

        Assert.Equal([Skin1, eye, Hair0, Body0, null], renderer.Materials);
        Assert.Contains(renderer.SceneObject, Data.generatedObjects);
    }

    [Fact]
    public void AMissingBoneKeepsItsPlaceSoLaterBonesStillMatch()
    {
        var part = Part("Two bones", "Hips", "Skin_1");
        // The character has no Hips/Tail. Mesh vertices refer to bones by position in this list,
        // so the missing one stays as null; dropping it would move Head from index 1 to 0. The
        // root bone is then the first one found.
        part.bonePaths = ["Hips/Tail", "Hips/Head"];

        var renderer = part.Generate(Character.Transform);

        Assert.Equal("Two bones", renderer.Name);
        Assert.Equal([null, Head], renderer.Bones);
        Assert.Same(Head, renderer.RootBone);
    }

    [Theory]
    [InlineData("Character/Hips/Head", null)]
    [InlineData("Hips/Head", "Character")]
    [InlineData("Head", "Hips")]
    [InlineData("", "Head")]
    public void PathsNameTheHierarchyBelowWhereTheyStop(string expected, string? to)
    {
        var stop = to switch
        {
            "Character" => Character.Transform,
            "Hips" => Hips,
            "Head" => Head,
            _ => null,
        };

        // The stopping transform is left out of the path, so Head stopped at itself gives an empty
        // one; with no stop, the root's name is included.
        Assert.Equal(expected, Head.GetPath(stop));
    }

    [Fact]
    public void PartsFollowTheirBonesOnceMerged()
    {
        var generator = AddGenerator();
        generator.Generate(Seed(), null);
        Host.Step();
        var merged = generator.SkinnedMeshRendererGenerated!;

        Head.LocalPosition += new Vector3(0f, 1f, 0f);
        merged.Bake();

        // Head starts at 0.5 + 0.7 and is raised by 1, so it sits at 2.2. Its cube is 0.2 wide,
        // which puts the top at 2.3.
        var top = merged.BakedMesh!.Bounds.Max.Y;
        Assert.InRange(top, 0.5f + 1.7f + 0.09f, 0.5f + 1.7f + 0.11f);
    }
}
