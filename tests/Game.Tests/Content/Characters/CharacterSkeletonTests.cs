/*
 * Checks that CharacterSkeleton.Build makes exactly the seven expected bones, under a live root
 * and under a template. Build returns the bones keyed by their path below the root. The test
 * compares each one with the transform found at that path, with RestPosition and with its world
 * position.
 */
using System.Numerics;
using Tundrels.Content.Characters;
using Tundrels.Engine;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Content.Characters;

public sealed class CharacterSkeletonTests : HostedWorld
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BonesStandAtTheirRestPivotsUnderTheRoot(bool template)
    {
        var root = template ? SceneObject.CreateTemplate("character") : new SceneObject("character");
        root.Transform.Position = new Vector3(5f, 0f, -2f);

        var bones = CharacterSkeleton.Build(root);

        // Pivots are measured from the root, not from the parent bone: Hips/LegL has y 0.55 like
        // Hips itself, not 0. With the root at (5, 0, -2) it must stand at (4.85, 0.55, -2).
        var expected = new Dictionary<string, Vector3>
        {
            ["Hips"] = new(0f, 0.55f, 0f),
            ["Hips/LegL"] = new(-0.15f, 0.55f, 0f),
            ["Hips/LegR"] = new(0.15f, 0.55f, 0f),
            ["Hips/Spine"] = new(0f, 0.6f, 0f),
            ["Hips/Spine/Head"] = new(0f, 1.2f, 0f),
            ["Hips/Spine/ArmL"] = new(-0.32f, 1.1f, 0f),
            ["Hips/Spine/ArmR"] = new(0.32f, 1.1f, 0f),
        };
        Assert.Equal(expected.Keys.Order(), bones.Keys.Order());
        foreach (var (path, rest) in expected)
        {
            var bone = bones[path];
            Assert.Same(bone, root.Transform.Find(path));
            Assert.Equal(template, bone.SceneObject.IsTemplate);
            Assert.Equal(rest, CharacterSkeleton.RestPosition(path));
            Assert.True(Vector3.Distance(root.Transform.Position + rest, bone.Position) < 1e-5f, $"{path} at {bone.Position}");
        }
    }
}
