/*
 * Checks the camera's conversions between world, viewport and screen against each other and
 * against plain vector arithmetic. Each test places a camera through the fixture, sets it up and
 * sends points through it, mostly in both perspective and orthographic mode. The view and
 * projection matrices are held to the same answers as the conversion methods. Side and AssertClose
 * absorb rounding in the comparisons.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The centre (400, 300) expected below is half of this size, so they must change together.
    /// </summary>
    private readonly RenderFixture fixture = new(width: 800, height: 600);

    // Camera at the origin looking along +z, or at (0, 3, -8) looking at the origin; a point and
    // which side of the screen centre it must land on (-1 left/below, 0 centre, 1 right/above).
    [Theory]
    [InlineData(false, false, 0f, 0f, 10f, 0, 0)]
    [InlineData(false, false, 2f, 0f, 10f, 1, 0)]
    [InlineData(false, false, -2f, 0f, 10f, -1, 0)]
    [InlineData(false, false, 0f, 2f, 10f, 0, 1)]
    [InlineData(false, false, 1f, -1f, 10f, 1, -1)]
    [InlineData(true, false, 0f, 0f, 10f, 0, 0)]
    [InlineData(true, false, 2f, 1f, 10f, 1, 1)]
    [InlineData(true, false, -2f, -1f, 10f, -1, -1)]
    [InlineData(false, true, 0f, 0f, 0f, 0, 0)]
    [InlineData(false, true, 2.5f, 0f, 0f, 1, 0)]
    [InlineData(false, true, -2.5f, 0f, 0f, -1, 0)]
    [InlineData(false, true, 0f, 1f, 0f, 0, 1)]
    public void WorldPointsLandOnTheirSideOfTheScreen(bool orthographic, bool raised, float x, float y, float z, int horizontal, int vertical)
    {
        var camera = raised
            ? fixture.AddCamera(new Vector3(0f, 3f, -8f), Vector3.Zero)
            : fixture.AddCamera(Vector3.Zero, Vector3.UnitZ);
        camera.Orthographic = orthographic;
        var point = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(point);

        Assert.Equal(horizontal, Side(screen.X - 400f));
        Assert.Equal(vertical, Side(screen.Y - 300f));
        // Depth is measured along the camera's forward axis, not straight to the point: (2, 0, 10)
        // seen from the origin has depth 10, not 10.2.
        Assert.Equal(Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward), screen.Z, 4);
    }

    // Screen point and depth, through a camera that is moved, turned and drawing into part of the screen.
    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f, 400f, 300f, 5f)]
    [InlineData(false, 0f, 0f, 1f, 1f, 13f, 580f, 0.5f)]
    [InlineData(false, 0.5f, 0.25f, 0.5f, 0.5f, 700f, 200f, 40f)]
    [InlineData(false, 0f, 0f, 1f, 1f, 1200f, -50f, 12f)]
    [InlineData(true, 0f, 0f, 1f, 1f, 400f, 300f, 5f)]
    [InlineData(true, 0.5f, 0.25f, 0.5f, 0.5f, 450f, 170f, 80f)]
    public void ScreenPointsSurviveTheRoundTripThroughTheWorld(bool orthographic, float vx, float vy, float vw, float vh, float sx, float sy, float depth)
    {
        var camera = fixture.AddCamera(new Vector3(1f, 2f, -5f), new Vector3(-0.5f, 0.5f, 3f));
        camera.Orthographic = orthographic;
        // On the 800 by 600 screen the rectangle (0.5, 0.25, 0.5, 0.5) covers x 400 to 800 and y
        // 150 to 450, so screen x 700 is viewport x 0.75.
        camera.ViewportRect = new Rect(vx, vy, vw, vh);
        var screen = new Vector3(sx, sy, depth);

        var world = camera.ScreenToWorldPoint(screen);

        AssertClose(screen, camera.WorldToScreenPoint(world), 1e-2f);
        // The round trip alone would pass if both directions shared a wrong depth scale, so depth
        // is measured separately.
        Assert.Equal(depth, Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward), 3);

        // A tap there must pick what is at that point.
        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        // The closeness check below would also accept a point on the ray's line extended
        // backwards, so the sign is tested first.
        Assert.True(along > 0f, "The point lies behind the ray's origin.");
        AssertClose(world, ray.GetPoint(along), 1e-3f);

        // The matrices the backend draws with must put the point at the same place.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var viewport = camera.WorldToViewportPoint(world);
        // Viewport 0 to 1 maps to -1 to 1 after the division by W, so 0.75 becomes 0.5.
        Assert.Equal((viewport.X * 2f) - 1f, clip.X / clip.W, 3);
        Assert.Equal((viewport.Y * 2f) - 1f, clip.Y / clip.W, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NearAndFarPlanesBoundTheDepthRange(bool orthographic)
    {
        var camera = fixture.AddCamera(new Vector3(3f, 1f, 2f), new Vector3(0f, 0f, 10f));
        camera.Orthographic = orthographic;
        camera.NearClip = 0.5f;
        camera.FarClip = 80f;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;

        float DepthAt(float distance)
        {
            var world = camera.ViewportToWorldPoint(new Vector3(0.3f, 0.6f, distance));
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, DepthAt(0.5f), 3);
        Assert.Equal(1f, DepthAt(80f), 3);
        // At distance 10 the depth is about 0.91 in perspective but about -0.76 in orthographic
        // mode, so between the planes just range and order are checked.
        Assert.InRange(DepthAt(10f), -1f, 1f);
        Assert.True(DepthAt(20f) > DepthAt(10f), "Farther points must get a larger depth.");
    }

    [Fact]
    public void CameraDrawingIntoATextureMeasuresItsScreenByTheTexture()
    {
        var camera = fixture.AddCamera(Vector3.Zero, Vector3.UnitZ);
        camera.TargetTexture = new RenderTexture(256, 128);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 4f));

        // Half of 256 by 128; measuring by the fixture's 800 by 600 would give (400, 300) and an
        // aspect of 1.33.
        Assert.Equal(128f, centre.X, 3);
        Assert.Equal(64f, centre.Y, 3);
        Assert.Equal(2f, camera.Aspect, 4);
    }

    /// <summary>
    /// Offsets under a thousandth of a pixel count as centred. NaN falls through to Math.Sign,
    /// which throws, so it cannot pass for a side.
    /// </summary>
    private static int Side(float offset) => MathF.Abs(offset) < 1e-3f ? 0 : Math.Sign(offset);

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance)
    {
        // Written as a negated "within tolerance" so that a NaN distance, which fails any such
        // comparison, ends in a failure.
        if (!(Vector3.Distance(expected, actual) <= tolerance))
        {
            Assert.Fail($"Expected {expected} but got {actual}.");
        }
    }
}
