/*
 * Asks a physics world which colliders overlap a ball, box or capsule, and checks the answers for
 * shape, scale, layer, trigger setting, order and changes made since an earlier query. Tests add
 * colliders through a PhysicsFixture; the Overlap queries fill its Found list, while the Check
 * queries only answer yes or no. Several tests query, change a collider and query again with no
 * world step between, because a change has to count at once. GroundProbe does the same from inside
 * a fixed update.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;

namespace Tundrels.Engine.Tests.Physics;

public class OverlapTests
{
    private static readonly string[] Kinds = ["box", "sphere", "capsule"];

    private readonly PhysicsFixture fixture = new();

    /// <summary>
    /// Three query shapes against three collider shapes, each just inside and just outside contact,
    /// make 18 cases.
    /// </summary>
    public static TheoryData<string, string, float> ShapePairs()
    {
        var data = new TheoryData<string, string, float>();
        foreach (var query in Kinds)
        {
            foreach (var collider in Kinds)
            {
                data.Add(query, collider, -0.01f);
                data.Add(query, collider, 0.01f);
            }
        }

        return data;
    }

    /// <summary>
    /// A gap of -0.01 sinks the query that far into the surface and must find the collider; +0.01
    /// leaves it just short and must not.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapePairs))]
    public void EachQueryShapeFindsEachColliderShapeUpToItsSurface(string query, string collider, float gap)
    {
        fixture.AddUnitReach(collider, Vector3.Zero);

        // Each query reaches 0.5 from its centre towards -x; the collider's surface is at x = 1.
        var center = new Vector3(1.5f + gap, 0f, 0f);
        // The capsule is given by the centres of its two round ends. It stands upright, so it too
        // reaches 0.5 sideways.
        var count = query switch
        {
            "sphere" => fixture.Physics.OverlapSphere(center, 0.5f, fixture.Found),
            "box" => fixture.Physics.OverlapBox(center, new Vector3(0.5f), Quaternion.Identity, fixture.Found),
            _ => fixture.Physics.OverlapCapsule(center - Vector3.UnitY, center + Vector3.UnitY, 0.5f, fixture.Found),
        };

        Assert.Equal(gap < 0f ? 1 : 0, count);
        // The returned count and the filled list must agree, also when nothing is found.
        Assert.Equal(count, fixture.Found.Count);
    }

    // Every query here overlaps the collider's bounds; only the shapes themselves tell hit from miss.
    [Theory]
    [InlineData("ball by a cube's edge", 1.3f, true)]
    [InlineData("ball by a cube's edge", 1.4f, false)]
    [InlineData("cube's edge by a ball", 1.2f, true)]
    [InlineData("cube's edge by a ball", 1.25f, false)]
    [InlineData("capsule by a cube's edge", 1.3f, true)]
    [InlineData("capsule by a cube's edge", 1.4f, false)]
    [InlineData("crossed box edges", 2.05f, true)]
    [InlineData("crossed box edges", 2.2f, false)]
    public void CornersAndEdgesAreExact(string situation, float offset, bool overlaps)
    {
        // Lies on the diagonal through the cube's edge at (1, 1). For the ball at 1.3 the edge is
        // 0.3 × sqrt 2 = 0.42 away, within its radius of 0.5; at 1.4 it is 0.57 away. For the box
        // at 1.2 the nearest edge is 0.7 × sqrt 2 = 0.99 from the ball's centre, within its radius
        // of 1; at 1.25 it is 1.06 away.
        var diagonal = new Vector3(offset, offset, 0f);
        // The two facing edges of the last case reach sqrt 2 = 1.41 and 0.5 × sqrt 2 = 0.71, so
        // they touch at an offset of 2.12, between the tested 2.05 and 2.2.
        var found = situation switch
        {
            "ball by a cube's edge" => WithCube().CheckSphere(diagonal, 0.5f),
            "cube's edge by a ball" => WithBall().CheckBox(diagonal, new Vector3(0.5f, 0.5f, 5f), Quaternion.Identity),
            "capsule by a cube's edge" => WithCube().CheckCapsule(diagonal - (3f * Vector3.UnitZ), diagonal + (3f * Vector3.UnitZ), 0.5f),

            // A cube turned about z points an edge along z at x = sqrt 2; the query, turned about y, points an
            // edge along y back at it. Both turn a further 30 degrees about y, so that their bounds overlap.
            // Only the axis across both edges separates them.
            _ => WithCube(new Vector3(0f, 30f, 45f)).CheckBox(
                Vector3.Transform(new Vector3(offset, 0f, 0f), Rotations.Euler(0f, 30f, 0f)), new Vector3(0.5f), Rotations.Euler(0f, 75f, 0f)),
        };

        Assert.Equal(overlaps, found);

        // Adds the collider and hands back the world, so that one switch arm can both set up its
        // case and query it.
        PhysicsWorld WithCube(Vector3 euler = default)
        {
            fixture.AddBox(Vector3.Zero, new Vector3(2f), euler);
            return fixture.Physics;
        }

        PhysicsWorld WithBall()
        {
            fixture.AddSphere(Vector3.Zero, 1f);
            return fixture.Physics;
        }
    }

    /// <summary>
    /// Each row gives one point just inside the transformed collider and one outside. The outer
    /// point is chosen to fail if the transform were ignored or applied to the wrong axis.
    /// </summary>
    [Theory]
    [InlineData("box turned 45 degrees", 1.35f, 0f, 0f, 0.75f, 0f, 0.75f)]
    [InlineData("box scaled along x", 1.45f, 0f, 0f, 0f, 0.55f, 0f)]
    [InlineData("box under a scaled parent", 2.95f, 0f, 0f, 3.05f, 0f, 0f)]
    [InlineData("centre offset under a turned object", 0f, 0f, -1.45f, 1f, 0f, 0f)]
    [InlineData("ball stretched along one axis", 1.45f, 0f, 0f, 1.55f, 0f, 0f)]
    [InlineData("capsule along x", 1.95f, 0f, 0f, 0f, 0.55f, 0f)]
    [InlineData("capsule stretched along its axis", 0f, 1.95f, 0f, 0.55f, 0f, 0f)]
    public void CollidersFollowTheirObjectsTransform(string setup, float inX, float inY, float inZ, float outX, float outY, float outZ)
    {
        switch (setup)
        {
            case "box turned 45 degrees":
                // The point (0.75, 0, 0.75) would be inside the cube unturned, but 0.75 + 0.75 =
                // 1.5 lies beyond the turned face at sqrt 2.
                fixture.AddBox(Vector3.Zero, new Vector3(2f), new Vector3(0f, 45f, 0f));
                break;
            case "box scaled along x":
                fixture.Place("box", Vector3.Zero, scale: new Vector3(3f, 1f, 1f)).AddComponent<BoxCollider>();
                break;
            case "box under a scaled parent":
                var parent = fixture.Place("parent", Vector3.Zero, scale: new Vector3(2f));
                var child = new SceneObject("child", parent.Transform);
                // A local offset of 1 under a scale of 2 puts the box at x = 2 with a half size of
                // 1, so it ends at 3.
                child.Transform.LocalPosition = Vector3.UnitX;
                child.AddComponent<BoxCollider>();
                break;
            case "centre offset under a turned object":
                // +90 degrees about y turns +x into -z.
                var turned = fixture.Place("turned", Vector3.Zero, new Vector3(0f, 90f, 0f)).AddComponent<SphereCollider>();
                // The centre turns with its object and ends at (0, 0, -1). The outer point (1, 0,
                // 0) is where it would be without the turn.
                turned.Center = Vector3.UnitX;
                break;
            case "ball stretched along one axis":
                // A ball stays round under uneven scale and takes the largest factor: 0.5 × 3 =
                // 1.5 along x as well, although only y is stretched.
                fixture.Place("ball", Vector3.Zero, scale: new Vector3(1f, 3f, 1f)).AddComponent<SphereCollider>();
                break;
            case "capsule along x":
                fixture.AddCapsule(Vector3.Zero, 0.5f, 4f, direction: 0);
                break;
            default:
                // Scale along the capsule's axis lengthens it, here to 4, but does not widen it: x
                // = 0.55 is still outside.
                var capsule = fixture.Place("capsule", Vector3.Zero, scale: new Vector3(1f, 2f, 1f)).AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 2f;
                break;
        }

        // The probe's radius of 0.001 makes it close to a point, far smaller than the margin of
        // 0.05 that most rows leave.
        Assert.True(fixture.Physics.CheckSphere(new Vector3(inX, inY, inZ), 0.001f), "inside");
        Assert.False(fixture.Physics.CheckSphere(new Vector3(outX, outY, outZ), 0.001f), "outside");
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. Layer 31 uses the sign bit of the int and must work
    /// like the others, and a mask of 0 finds nothing, not even layer 0.
    /// </summary>
    [Theory]
    [InlineData(~0, 0, true)]
    [InlineData(~0, 31, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(~(1 << 5), 5, false)]
    [InlineData(0, 0, false)]
    public void LayerMasksChooseTheLayersSearched(int mask, int layer, bool found)
    {
        fixture.AddSphere(Vector3.Zero, 1f).SceneObject.Layer = layer;

        Assert.Equal(found, fixture.Physics.CheckSphere(Vector3.Zero, 1f, mask));
    }

    /// <summary>
    /// Both balls fill the same space, so only the trigger setting can tell them apart. The joined
    /// names also show that they come in the order they were added.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggers.Include, "solid trigger")]
    [InlineData(QueryTriggers.Ignore, "solid")]
    [InlineData(QueryTriggers.Only, "trigger")]
    public void TriggerChoiceFiltersTriggerVolumes(QueryTriggers triggers, string expected)
    {
        fixture.AddSphere(Vector3.Zero, 1f, "solid");
        fixture.AddSphere(Vector3.Zero, 1f, "trigger").IsTrigger = true;

        fixture.Physics.OverlapSphere(Vector3.Zero, 1f, fixture.Found, triggers: triggers);

        Assert.Equal(expected, string.Join(' ', fixture.FoundNames));
    }

    [Theory]
    [InlineData("disabled collider")]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    public void SwitchedOffCollidersAreMissedAtOnceAndFoundWhenBack(string how)
    {
        var parent = new SceneObject("parent");
        var collider = fixture.AddSphere(Vector3.Zero, 1f);
        // Parented in each case, so that the three rows differ only in what is switched off.
        collider.Transform.SetParent(parent.Transform);
        (Action Off, Action On) change = how switch
        {
            "disabled collider" => (() => collider.Enabled = false, () => collider.Enabled = true),
            "inactive object" => (() => collider.SceneObject.SetActive(false), () => collider.SceneObject.SetActive(true)),
            _ => (() => parent.SetActive(false), () => parent.SetActive(true)),
        };
        // Querying before the switch matters: anything the world keeps from this search must not
        // outlive the change.
        Assert.True(fixture.Physics.CheckSphere(Vector3.Zero, 0.5f));

        change.Off();
        Assert.False(fixture.Physics.CheckSphere(Vector3.Zero, 0.5f));

        change.On();
        Assert.True(fixture.Physics.CheckSphere(Vector3.Zero, 0.5f));
    }

    [Fact]
    public void ASwitchOffDuringAFixedStepIsSeenByTheNextQueryInThatStep()
    {
        var platform = fixture.AddBox(Vector3.Zero, new Vector3(4f, 1f, 4f), name: "platform");
        var probe = new SceneObject("probe").AddComponent<GroundProbe>();
        probe.Platform = platform.SceneObject;

        // One tick of exactly one fixed step runs the probe's FixedUpdate once, which gives the
        // two answers expected below.
        fixture.World.Tick(GameTime.DefaultFixedDeltaTime);

        Assert.Equal([true, false], probe.Seen);
    }

    [Fact]
    public void OverlapsComeInTheOrderCollidersWereEnabled()
    {
        // Spread over grid cells so that the order cannot come from where they are.
        var first = fixture.AddSphere(new Vector3(4.1f, 0f, 0f), 1f, "first");
        fixture.AddSphere(new Vector3(-0.1f, 0f, 0f), 1f, "second");
        fixture.AddSphere(new Vector3(3.9f, 0f, 3.9f), 1f, "third");
        // All three balls are within reach from here: the furthest centre is about 3.5 away, and
        // the radii add up to 5.
        var query = new Vector3(2f, 0f, 1f);

        fixture.Physics.OverlapSphere(query, 4f, fixture.Found);
        Assert.Equal(["first", "second", "third"], fixture.FoundNames);

        // Enabling again counts as new, so the ball moves from the front of the order to the back.
        first.Enabled = false;
        first.Enabled = true;
        fixture.Physics.OverlapSphere(query, 4f, fixture.Found);
        Assert.Equal(["second", "third", "first"], fixture.FoundNames);
    }

    /// <summary>
    /// The bar is 41 long and reaches 20.5 to each side, so its end at x = 20 is found at first.
    /// Each change takes the bar away from there, and the row names a spot it covers afterwards.
    /// </summary>
    [Theory]
    [InlineData("moved object", 0f, 50f)]
    [InlineData("moved parent", 0f, 50f)]
    [InlineData("turned object", 0f, 20f)]
    [InlineData("resized box", 0f, 0f)]
    [InlineData("moved centre", 0f, 50f)]
    public void ChangedCollidersAreFoundWhereTheyAreNow(string change, float nowX, float nowZ)
    {
        var parent = new SceneObject("parent");
        var bar = fixture.AddBox(Vector3.Zero, new Vector3(41f, 1f, 1f));
        bar.Transform.SetParent(parent.Transform);
        var end = new Vector3(20f, 0f, 0f);
        // Also makes the world search once with the bar in its old place, so that a stale position
        // would show up below.
        Assert.True(fixture.Physics.CheckSphere(end, 0.1f));

        var there = new Vector3(0f, 0f, 50f);
        switch (change)
        {
            case "moved object":
                bar.Transform.Position = there;
                break;
            case "moved parent":
                // The bar's own local position does not change here, so the world has to notice a
                // move further up the hierarchy.
                parent.Transform.Position = there;
                break;
            case "turned object":
                // The bar now runs along z and covers (0, 0, 20).
                bar.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
                break;
            case "resized box":
                // Only the size changes: the middle stays covered, but the bar now ends at x =
                // 0.5.
                bar.Size = Vector3.One;
                break;
            default:
                bar.Center = there;
                break;
        }

        Assert.True(fixture.Physics.CheckSphere(new Vector3(nowX, 0f, nowZ), 0.1f), "where it is now");
        Assert.False(fixture.Physics.CheckSphere(end, 0.1f), "where its end was");
    }

    /// <summary>
    /// The floor stretches 200 to each side of its centre, and both queries are far from that
    /// centre. The second also meets a small ball, so large and small colliders have to turn up in
    /// the same search.
    /// </summary>
    [Fact]
    public void AHugeFloorIsFoundFromAnywhereOnIt()
    {
        fixture.AddBox(Vector3.Zero, new Vector3(400f, 1f, 400f), name: "floor");
        fixture.AddSphere(new Vector3(150f, 1f, -150f), 0.5f, "ball");

        Assert.Equal(["floor"], Overlapping(new Vector3(-190f, 0.5f, 190f)));
        Assert.Equal(["floor", "ball"], Overlapping(new Vector3(150f, 0.5f, -150f)));

        List<string> Overlapping(Vector3 at)
        {
            fixture.Physics.OverlapSphere(at, 0.6f, fixture.Found);
            return fixture.FoundNames;
        }
    }

    /// <summary>Switches a platform off in its fixed update and asks about the ground before and after.</summary>
    private sealed class GroundProbe : Component
    {
        /// <summary>
        /// Must be set before the first fixed step, because FixedUpdate uses it without a null
        /// check.
        /// </summary>
        public SceneObject? Platform { get; set; }

        /// <summary>
        /// Gains two entries with each fixed update, the answer before the switch and the one
        /// after.
        /// </summary>
        public List<bool> Seen { get; } = [];

        protected override void FixedUpdate()
        {
            Seen.Add(World.Physics.CheckSphere(Vector3.Zero, 0.1f));
            // Switches off the whole object, not just its collider, between two identical queries
            // in the same step. The second query must already miss it.
            Platform!.SetActive(false);
            Seen.Add(World.Physics.CheckSphere(Vector3.Zero, 0.1f));
        }
    }
}
