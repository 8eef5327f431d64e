/*
 * Sweeps rays, balls and boxes through a small physics world and checks which colliders they hit,
 * how far along, and with what normal and point. Tests place colliders through a PhysicsFixture
 * and cast either directly or through CastAll, which picks the query from a name so that one test
 * can cover several kinds of cast. Results land in the fixture's shared Hits list, so they have to
 * be read before another cast uses it. Expected distances are what the cast's centre travels until
 * first contact, not the distance to the contact point.
 */
using System.Numerics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Physics;

public class CastTests
{
    private const float Tolerance = 1e-3f;
    private static readonly Vector3 Start = new(-10f, 0f, 0f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the world starts empty every
    /// time.
    /// </summary>
    private readonly PhysicsFixture fixture = new();

    /// <summary>
    /// Pairs each of the three casts with each of the three colliders, nine cases in all.
    /// </summary>
    public static TheoryData<string, string> CastsAndColliders()
    {
        var data = new TheoryData<string, string>();
        foreach (var cast in new[] { "ray", "sphere", "box" })
        {
            foreach (var collider in new[] { "box", "sphere", "capsule" })
            {
                data.Add(cast, collider);
            }
        }

        return data;
    }

    /// <summary>
    /// Starting at x = -10, the ray travels 9 and the other two 8.5. The normal faces back along
    /// the cast.
    /// </summary>
    [Theory]
    [MemberData(nameof(CastsAndColliders))]
    public void EachCastStopsAtEachColliderShapesSurface(string cast, string collider)
    {
        fixture.AddUnitReach(collider, Vector3.Zero);

        var hit = Single(cast, Start, Vector3.UnitX, 20f);

        // The collider's surface is at x = -1; the sphere and the box reach 0.5 ahead of their centres.
        var reach = cast == "ray" ? 0f : 0.5f;
        Assert.Equal(10f - 1f - reach, hit.Distance, Tolerance);
        MathAssert.Close(-Vector3.UnitX, hit.Normal, Tolerance);
        // Only x is compared: where two flat faces meet, any point of the shared area would do for
        // y and z.
        Assert.Equal(-1f, hit.Point.X, Tolerance);
    }

    /// <summary>
    /// The ball passes above the cube's front face, so its first contact is with the edge and the
    /// normal belongs to neither face.
    /// </summary>
    [Fact]
    public void ABallGlancingACubesEdgeGetsTheNormalFromTheEdge()
    {
        fixture.AddBox(Vector3.Zero, new Vector3(2f));

        var hit = Single("sphere", new Vector3(-5f, 1.3f, 0f), Vector3.UnitX, 10f);

        // The ball's centre stops 0.5 from the edge at (-1, 1): 0.4 short of it in x, 0.3 above.
        Assert.Equal(3.6f, hit.Distance, Tolerance);
        // From the edge to the ball's centre is (-0.4, 0.3), since 0.4² + 0.3² = 0.5². Divided by
        // the radius of 0.5 that is (-0.8, 0.6). The centre stops at x = -1.4, which is 3.6 from
        // the start.
        MathAssert.Close(new Vector3(-0.8f, 0.6f, 0f), hit.Normal, Tolerance);
        MathAssert.Close(new Vector3(-1f, 1f, 0f), hit.Point, Tolerance);
    }

    [Fact]
    public void ARayMeetsATurnedBoxOnTheFaceItEnters()
    {
        fixture.AddBox(Vector3.Zero, new Vector3(2f), new Vector3(0f, 45f, 0f));

        // Passing at z = 0.3 instead of through the middle keeps the ray off the diamond's corner,
        // where two faces meet and the normal would be unclear.
        Assert.True(fixture.Physics.Raycast(new Vector3(-5f, 0f, 0.3f), Vector3.UnitX, out var hit));

        // Seen from above the box is the diamond |x| + |z| <= sqrt 2.
        Assert.Equal(5f - (MathF.Sqrt(2f) - 0.3f), hit.Distance, Tolerance);
        MathAssert.Close(Vector3.Normalize(new Vector3(-1f, 0f, 1f)), hit.Normal, Tolerance);
    }

    /// <summary>
    /// An overlap at the start has no entry point, so the hit takes fixed values: distance 0, the
    /// cast direction reversed as normal, and the cast's origin as point. They are compared
    /// exactly, without a tolerance.
    /// </summary>
    [Theory]
    [InlineData("ray", "box")]
    [InlineData("ray", "sphere")]
    [InlineData("sphere", "box")]
    [InlineData("sphere", "capsule")]
    [InlineData("box", "box")]
    [InlineData("box", "sphere")]
    public void ACastStartingInsideAColliderHitsItAtDistanceZero(string cast, string collider)
    {
        fixture.AddUnitReach(collider, Vector3.Zero);
        var origin = new Vector3(0.2f, 0.1f, 0f);

        var hit = Single(cast, origin, Vector3.UnitX, 5f);

        Assert.Equal(0f, hit.Distance);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        Assert.Equal(origin, hit.Point);
    }

    /// <summary>
    /// The two middle balls lie 0.2 to either side of the path and so are met at the same distance,
    /// leaving the order of enabling to decide. The far ball is added first to show that distance
    /// counts before that order.
    /// </summary>
    [Fact]
    public void HitsAreSortedByDistanceThenByTheOrderCollidersWereEnabled()
    {
        fixture.AddSphere(new Vector3(6f, 0f, 0f), 0.5f, "far");
        fixture.AddSphere(new Vector3(2f, 0f, 0f), 0.5f, "near");
        fixture.AddSphere(new Vector3(4f, 0f, -0.2f), 0.5f, "middle, enabled first");
        fixture.AddSphere(new Vector3(4f, 0f, 0.2f), 0.5f, "middle, enabled second");

        fixture.Physics.SphereCastAll(Vector3.Zero, 0.1f, Vector3.UnitX, 10f, fixture.Hits);

        Assert.Equal(["near", "middle, enabled first", "middle, enabled second", "far"], fixture.HitNames);
    }

    /// <summary>
    /// The cube's face is 9 from the start for a ray and 8.5 for the shapes that reach 0.5 ahead.
    /// Each limit lies 0.1 to one side of that.
    /// </summary>
    [Theory]
    [InlineData("ray", 8.9f, false)]
    [InlineData("ray", 9.1f, true)]
    [InlineData("sphere", 8.4f, false)]
    [InlineData("sphere", 8.6f, true)]
    [InlineData("box", 8.4f, false)]
    [InlineData("box", 8.6f, true)]
    public void CastsEndAtTheirMaximumDistance(string cast, float maxDistance, bool hits)
    {
        fixture.AddBox(Vector3.Zero, new Vector3(2f));

        Assert.Equal(hits ? 1 : 0, CastAll(cast, Start, Vector3.UnitX, maxDistance));
    }

    /// <summary>
    /// Advances a box 0.1 thick by 2 units at a time, as a fast attack or door might move, past a
    /// ball of radius 0.3. They overlap only while the box's centre is within 0.05 + 0.3 = 0.35 of
    /// x = 0, and the stops at -1.3 and 0.7 both miss that.
    /// </summary>
    [Fact]
    public void AThinBoxSweptFarInOneStepDoesNotSkipAPlayerBetweenItsEnds()
    {
        fixture.AddSphere(new Vector3(0f, 1f, 0.7f), 0.3f, "player");
        var halfExtents = new Vector3(0.05f, 1f, 1f);
        var step = 2f;
        var hits = new List<(float From, float Distance)>();
        for (var x = -9.3f; x < 10f; x += step)
        {
            var from = new Vector3(x, 1f, 0f);

            // Neither end of any step touches the player: only the path between them does.
            Assert.False(fixture.Physics.CheckBox(from, halfExtents, Quaternion.Identity));
            if (fixture.Physics.BoxCastAll(from, halfExtents, Vector3.UnitX, Quaternion.Identity, step, fixture.Hits) > 0)
            {
                hits.Add((x, fixture.Hits[0].Distance));
            }
        }

        // Only the step from -1.3 may report the ball. Contact comes at x = -0.35, which is 0.95
        // further on.
        var (start, distance) = Assert.Single(hits);
        Assert.Equal(-1.3f, start, Tolerance);
        Assert.Equal(0.95f, distance, Tolerance);
    }

    /// <summary>
    /// Both nearer balls are filtered out, one as a trigger and one by its layer. The query has to
    /// go on past them to the ball at 5, whose surface is at 4.5.
    /// </summary>
    [Fact]
    public void RaycastReportsTheNearestAcceptedCollider()
    {
        fixture.AddSphere(new Vector3(3f, 0f, 0f), 0.5f, "trigger in front").IsTrigger = true;
        fixture.AddSphere(new Vector3(5f, 0f, 0f), 0.5f, "behind");
        fixture.AddSphere(new Vector3(4f, 0f, 0f), 0.5f, "other layer").SceneObject.Layer = 7;

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, layerMask: ~(1 << 7), triggers: QueryTriggers.Ignore));

        Assert.Equal("behind", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, Tolerance);
        Assert.False(fixture.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
    }

    /// <summary>
    /// No maximum distance is passed, so the default has to reach beyond 299.5.
    /// </summary>
    [Fact]
    public void CastsAcrossTheWholeLevelFindSmallCollidersFarAway()
    {
        fixture.AddSphere(new Vector3(300f, 0f, 0f), 0.5f, "far");
        fixture.AddSphere(new Vector3(100f, 0f, 0f), 0.5f, "near");

        fixture.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, fixture.Hits);

        Assert.Equal(["near", "far"], fixture.HitNames);
        Assert.Equal(299.5f, fixture.Hits[1].Distance, 1e-2f);
    }

    /// <summary>
    /// Returns the number of hits and leaves the hits themselves in fixture.Hits. A name other than
    /// "ray" or "sphere" casts a box, so a misspelt one goes unnoticed.
    /// </summary>
    private int CastAll(string cast, Vector3 origin, Vector3 direction, float maxDistance) => cast switch
    {
        "ray" => fixture.Physics.RaycastAll(origin, direction, fixture.Hits, maxDistance),
        "sphere" => fixture.Physics.SphereCastAll(origin, 0.5f, direction, maxDistance, fixture.Hits),
        _ => fixture.Physics.BoxCastAll(origin, new Vector3(0.5f), direction, Quaternion.Identity, maxDistance, fixture.Hits),
    };

    /// <summary>
    /// For tests that expect exactly one collider in the way; none or several fail here, before the
    /// hit is read.
    /// </summary>
    private RaycastHit Single(string cast, Vector3 origin, Vector3 direction, float maxDistance)
    {
        Assert.Equal(1, CastAll(cast, origin, direction, maxDistance));
        return fixture.Hits[0];
    }
}
