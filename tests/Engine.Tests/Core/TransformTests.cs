/*
 * Tests that a transform's matrices stay right when links in its parent chain change. The theory
 * builds a three-level chain, reads a local point once, changes one link and then compares
 * InverseTransformPoint with a matrix inverted afresh by System.Numerics. A second test fixes the
 * order in which scale, rotation and translation combine.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Core;

public class TransformTests
{
    private readonly World world = new() { RethrowExceptions = true };

    // Each case moves one link of a grandparent → parent → child chain after the child's world-to-local
    // matrix was read once, so a stale inverse or a stale matrix shows as a wrong answer.
    [Theory]
    [InlineData("grandparent moves")]
    [InlineData("parent turns")]
    [InlineData("parent scales")]
    [InlineData("child moves")]
    public void WorldAndLocalPointsStayInverseAfterAnyLinkMoves(string change)
    {
        var grandparent = new SceneObject("grandparent").Transform;
        var parent = new SceneObject("parent", grandparent).Transform;
        var child = new SceneObject("child", parent).Transform;
        grandparent.Position = new Vector3(3f, 0f, -2f);
        parent.LocalRotation = Rotations.Euler(0f, 30f, 10f);
        parent.LocalScale = new Vector3(2f, 1f, 0.5f);
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        var point = new Vector3(0.5f, -1f, 4f);
        // The result is thrown away on purpose: the read makes the transform work out its inverse
        // before the change, and without it a stale value could not show.
        _ = child.InverseTransformPoint(point);

        switch (change)
        {
            case "grandparent moves":
                grandparent.Position += new Vector3(5f, 1f, 0f);
                break;
            case "parent turns":
                parent.LocalRotation = Rotations.Euler(20f, -45f, 0f);
                break;
            case "parent scales":
                parent.LocalScale = new Vector3(0.5f, 3f, 1f);
                break;
            default:
                child.LocalPosition = new Vector3(-2f, 0f, 1f);
                break;
        }

        var expected = Matrix4x4.Invert(child.LocalToWorldMatrix, out var inverse) ? inverse : throw new InvalidOperationException();
        AssertClose(Vector3.Transform(point, expected), child.InverseTransformPoint(point));
        // Going to local space and back must return the same point, which ties the two directions
        // to each other as well as to the matrix.
        AssertClose(point, child.TransformPoint(child.InverseTransformPoint(point)));
    }

    [Fact]
    public void ALocalMatrixScalesThenTurnsThenMoves()
    {
        var obj = new SceneObject("obj").Transform;
        obj.LocalScale = new Vector3(2f, 3f, 0.5f);
        obj.LocalRotation = Rotations.Euler(15f, 70f, -20f);
        obj.LocalPosition = new Vector3(1f, -4f, 9f);

        // System.Numerics multiplies row vectors from the left, so the leftmost matrix applies
        // first: scale, then rotation, then translation.
        var expected = Matrix4x4.CreateScale(obj.LocalScale) * Matrix4x4.CreateFromQuaternion(obj.LocalRotation) * Matrix4x4.CreateTranslation(obj.LocalPosition);
        Assert.Equal(expected, obj.LocalToWorldMatrix);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
