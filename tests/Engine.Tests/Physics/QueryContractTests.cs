/*
 * Checks the collision queries from three sides: they and body moves must allocate nothing once
 * warm, bad arguments must be refused, and the static shorthand must reach the current world. The
 * tests fill the fixture's world with colliders and query into its reusable Found and Hits lists.
 * xUnit builds a new instance for each case, so colliders and results do not carry over.
 */
using System.Numerics;
using Tundrels.Engine.Physics;
using CurrentPhysics = Tundrels.Engine.Physics.Physics;

namespace Tundrels.Engine.Tests.Physics;

public class QueryContractTests
{
    private readonly PhysicsFixture fixture = new();

    /// <summary>
    /// The same Round runs before and after the first counter reading, so one-time growth of lists
    /// and caches falls outside the measurement.
    /// </summary>
    [Fact]
    public void QueriesAndMovesAllocateNothingOnceWarm()
    {
        var platforms = new List<BoxCollider>();
        for (var i = 0; i < 40; i++)
        {
            // The grid is 8 by 5, with tops at y 0 and gaps of 1 between platforms; i = 13 gives x
            // 5 and z -5.
            platforms.Add(fixture.AddBox(new Vector3((i % 8 * 5f) - 20f, -0.5f, (i / 8 * 5f) - 10f), new Vector3(4f, 1f, 4f)));
        }

        var bodies = new List<CharacterBody>();
        for (var i = 0; i < 10; i++)
        {
            bodies.Add(fixture.AddBody(new Vector3((i * 3f) - 15f, 0.01f, 0f)));
        }

        fixture.AddSphere(new Vector3(0f, 1f, 5f), 1f).IsTrigger = true;
        fixture.AddCapsule(new Vector3(5f, 1f, -5f), 0.5f, 3f, direction: 0);

        // Platforms drift across cell borders and back, so cells are emptied and filled again.
        for (var round = 0; round < 40; round++)
        {
            Round(round);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 200; round++)
        {
            Round(round);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Round is called directly and not turned into a delegate, so the locals it captures cost
        // no heap allocation.
        void Round(int round)
        {
            // The drift repeats every 20 rounds and peaks at 3 in round 5, so the 40 warm-up
            // rounds cover two full cycles of the platform positions measured later.
            var drift = new Vector3(MathF.Sin(round * MathF.PI / 10f) * 3f, 0f, 0f);
            for (var i = 0; i < platforms.Count; i += 4)
            {
                platforms[i].Transform.Position = new Vector3((i % 8 * 5f) - 20f, -0.5f, (i / 8 * 5f) - 10f) + drift;
            }

            var physics = fixture.Physics;
            physics.OverlapSphere(Vector3.Zero, 3f, fixture.Found);
            physics.OverlapBox(Vector3.One, new Vector3(2f), Quaternion.Identity, fixture.Found);
            physics.OverlapCapsule(Vector3.Zero, Vector3.UnitY * 2f, 1f, fixture.Found, triggers: QueryTriggers.Only);
            physics.CheckSphere(Vector3.Zero, 3f);
            physics.CheckBox(Vector3.One, new Vector3(2f), Quaternion.Identity);
            physics.CheckCapsule(Vector3.Zero, Vector3.UnitY, 1f);
            physics.SphereCastAll(new Vector3(-20f, 1f, 0f), 0.5f, Vector3.UnitX, 40f, fixture.Hits);
            physics.BoxCastAll(new Vector3(0f, 1f, -10f), new Vector3(0.1f, 1f, 2f), Vector3.UnitZ, Quaternion.Identity, 20f, fixture.Hits);
            physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _);
            physics.RaycastAll(new Vector3(-30f, 0f, 0f), Vector3.UnitX, fixture.Hits);
            foreach (var body in bodies)
            {
                // Odd rounds reverse the step of even ones, which keeps the bodies near their
                // platforms however many rounds run.
                body.Move(new Vector3(0.1f, -0.1f, 0.05f) * (round % 2 == 0 ? 1f : -1f));
            }
        }
    }

    [Theory]
    [InlineData("negative radius")]
    [InlineData("radius not a number")]
    [InlineData("negative half extents")]
    [InlineData("zero rotation")]
    [InlineData("zero direction")]
    [InlineData("direction not a number")]
    [InlineData("negative distance")]
    [InlineData("no list")]
    public void BadArgumentsAreRefused(string what)
    {
        var physics = fixture.Physics;
        // A default quaternion is all zeros, not the identity, and NaN fails every ordered
        // comparison, so a plain check for a radius below zero would miss it.
        Action query = what switch
        {
            "negative radius" => () => physics.OverlapSphere(Vector3.Zero, -1f, fixture.Found),
            "radius not a number" => () => physics.CheckCapsule(Vector3.Zero, Vector3.One, float.NaN),
            "negative half extents" => () => physics.CheckBox(Vector3.Zero, new Vector3(1f, -1f, 1f), Quaternion.Identity),
            "zero rotation" => () => physics.OverlapBox(Vector3.Zero, Vector3.One, default, fixture.Found),
            "zero direction" => () => physics.SphereCastAll(Vector3.Zero, 1f, Vector3.Zero, 5f, fixture.Hits),
            "direction not a number" => () => physics.Raycast(Vector3.Zero, new Vector3(float.NaN, 0f, 0f), out _),
            "negative distance" => () => physics.BoxCastAll(Vector3.Zero, Vector3.One, Vector3.UnitX, Quaternion.Identity, -1f, fixture.Hits),
            _ => () => physics.OverlapSphere(Vector3.Zero, 1f, null!),
        };

        // Record.Exception gives null when nothing is thrown, which fails here too, while derived
        // types such as ArgumentNullException pass.
        Assert.IsAssignableFrom<ArgumentException>(Record.Exception(query));
    }

    [Fact]
    public void TheShorthandQueriesTheCurrentWorld()
    {
        fixture.AddSphere(Vector3.Zero, 1f);
        var other = new World();
        // The sphere sits in the fixture's world, yet the query must miss it, because creating
        // another world has made that one current.
        Assert.False(CurrentPhysics.CheckSphere(Vector3.Zero, 1f));

        fixture.World.MakeCurrent();
        Assert.True(CurrentPhysics.CheckSphere(Vector3.Zero, 1f));
        Assert.False(other.Physics.CheckSphere(Vector3.Zero, 1f));
    }
}
