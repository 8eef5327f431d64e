/*
 * Checks the point that a walker follows along a path. One interpolator takes several moves in a
 * row, and each starts from where the last one left it, so the order of calls matters. Moves only
 * go forward, and SetPath starts over with a new path.
 */
using System.Numerics;
using Tundrels.Engine.Navigation;

namespace Tundrels.Engine.Tests.Navigation;

public sealed class PathInterpolatorTests
{
    // Four along x, then four along z.
    private static readonly Vector3[] Corner = [Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 4f)];

    [Fact]
    public void ACircleAroundTheWalkerPullsThePointToWhereTheCircleLeavesThePathAhead()
    {
        var follower = new PathInterpolator();
        follower.SetPath(Corner);

        follower.MoveToCircleIntersection(new Vector3(1f, 0f, 0f), 2f);
        Assert.Equal(new Vector3(3f, 0f, 0f), follower.Position);
        // The path is 8 long, so 3 travelled leaves 5.
        Assert.Equal((3f, 5f), (follower.Distance, follower.RemainingDistance));

        // Round the corner: the circle around (4, 1) holds the corner and leaves the path at z = 3.
        follower.MoveToCircleIntersection(new Vector3(4f, 5f, 1f), 2f);
        Assert.Equal(7f, follower.Distance, 4);
        Assert.Equal(Vector3.UnitZ, follower.Tangent);

        // The circle now holds the rest of the path, so there is no crossing ahead and the point
        // goes to the end.
        follower.MoveToCircleIntersection(new Vector3(4f, 0f, 4f), 2f);
        Assert.True(follower.AtEnd);
    }

    [Fact]
    public void TheClosestPointIsTakenAheadOnlyAndAOnePointPathStaysPut()
    {
        var follower = new PathInterpolator();
        follower.SetPath(Corner);
        follower.MoveToDistance(6f);

        follower.MoveToClosestPoint(new Vector3(1f, 0f, 0f));
        // The nearest point of the whole path is at distance 1, but it lies behind, so the point
        // stays at 6.
        Assert.Equal(6f, follower.Distance, 4);
        follower.MoveToClosestPoint(new Vector3(6f, 0f, 3f));
        Assert.Equal(new Vector3(4f, 0f, 3f), follower.Position);

        follower.SetPath([new Vector3(2f, 0f, 2f)]);
        follower.MoveToCircleIntersection(Vector3.Zero, 1f);
        // A single point has no direction, so the tangent is zero rather than NaN.
        Assert.Equal((new Vector3(2f, 0f, 2f), Vector3.Zero, 0f), (follower.Position, follower.Tangent, follower.RemainingDistance));
        Assert.True(follower.AtEnd);
    }
}
