/*
 * Checks the geometry that colliders report about themselves: the closest point to a given
 * position, the world-space bounds, and the sizes they refuse. Build makes one of three shapes
 * around the origin, and the tests compare its answers with values worked out by hand. No world
 * step is run, so the answers must be right as soon as a collider has been placed or moved.
 */
using System.Numerics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Physics;

public class ColliderShapeTests
{
    private readonly PhysicsFixture fixture = new();

    /// <summary>
    /// Turned by 45 degrees, a cube of side 2 has an edge at x = sqrt 2 = 1.41421. The capsule's
    /// height of 3 includes its round ends, so it tops out at y = 1.5. Points inside come back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("turned box", 5f, 0f, 0f, 1.41421f, 0f, 0f)]
    [InlineData("turned box", 0.3f, 0.2f, 0.5f, 0.3f, 0.2f, 0.5f)]
    [InlineData("ball", 0f, 3f, 0f, 0f, 1f, 0f)]
    [InlineData("ball", 0.3f, -0.4f, 0.2f, 0.3f, -0.4f, 0.2f)]
    [InlineData("capsule", 3f, 0.5f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData("capsule", 0f, 5f, 0f, 0f, 1.5f, 0f)]
    [InlineData("capsule", 0.1f, 1.2f, 0.1f, 0.1f, 1.2f, 0.1f)]
    public void ClosestPointIsOnTheSurfaceFromOutsideAndThePointItselfInside(string kind, float x, float y, float z, float expectedX, float expectedY, float expectedZ)
    {
        var collider = Build(kind);

        MathAssert.Close(new Vector3(expectedX, expectedY, expectedZ), collider.ClosestPoint(new Vector3(x, y, z)), 1e-4f);
    }

    [Theory]
    [InlineData("turned box", 1.41421f, 1f, 1.41421f)]
    [InlineData("ball", 1f, 1f, 1f)]
    [InlineData("capsule", 0.5f, 1.5f, 0.5f)]
    public void BoundsHoldTheWholeShapeInWorldAxes(string kind, float x, float y, float z)
    {
        var bounds = Build(kind).Bounds;

        MathAssert.Close(new Vector3(x, y, z), bounds.Max, 1e-4f);
        MathAssert.Close(-new Vector3(x, y, z), bounds.Min, 1e-4f);
    }

    /// <summary>
    /// The ball is moved after it was added, so bounds kept from its first place would give the
    /// wrong answer.
    /// </summary>
    [Fact]
    public void ClosestPointAndBoundsFollowTheObjectAtOnce()
    {
        var ball = fixture.AddSphere(Vector3.Zero, 1f);

        ball.Transform.Position = new Vector3(10f, 0f, 0f);

        MathAssert.Close(new Vector3(9f, 0f, 0f), ball.ClosestPoint(Vector3.Zero));
        MathAssert.Close(new Vector3(11f, 1f, 1f), ball.Bounds.Max);
    }

    /// <summary>
    /// One negative axis is enough to refuse a box. A capsule's direction must be an axis index
    /// from 0 to 2, and a body's radius may not even be zero.
    /// </summary>
    [Fact]
    public void SizesCannotBeNegative()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.AddBox(Vector3.Zero, new Vector3(1f, -1f, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.AddSphere(Vector3.Zero, -0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.AddCapsule(Vector3.Zero, 0.5f, -2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.AddCapsule(Vector3.Zero, 0.5f, 2f, direction: 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.AddBody(Vector3.Zero).Radius = 0f);
    }

    private Collider Build(string kind) => kind switch
    {
        "turned box" => fixture.AddBox(Vector3.Zero, new Vector3(2f), new Vector3(0f, 45f, 0f)),
        "ball" => fixture.AddSphere(Vector3.Zero, 1f),
        _ => fixture.AddCapsule(Vector3.Zero, 0.5f, 3f),
    };
}
