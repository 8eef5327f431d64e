/*
 * Checks the software-drawn mesh pictures by reading their pixels back. Of builds a small mesh
 * from coloured parts, MeshThumbnail.Render draws it into a square, and DrawnBounds, RowWidth and
 * MeanOf reduce the picture to numbers the tests can judge. Framing, orientation, hiding, empty
 * input and soft edges are covered. Shades are compared loosely where lighting may change them,
 * and background pixels exactly where they mark what was left undrawn.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

public class MeshThumbnailTests
{
    private const int Size = 64;
    private static readonly Color Sky = Color.FromHex("#8FD3F4");

    /// <summary>
    /// The sizes run from 0.02 to 9 and two boxes lie off the origin, so a picture that ignores the
    /// mesh's own bounds would fail.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Boxes => new()
    {
        { "unit cube at the origin", Vector3.Zero, Vector3.One },
        { "tiny box far from the origin", new Vector3(40f, -12f, 7f), new Vector3(0.02f, 0.03f, 0.02f) },
        { "wide flat slab", new Vector3(-3f, 1f, 2f), new Vector3(9f, 0.4f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void AnyMeshIsCentredAndFittedToTheSquare(string name, Vector3 centre, Vector3 size)
    {
        var picture = MeshThumbnail.Render(Of((Primitives.Cube(), centre, size, Color.White)), Size, Sky);

        Assert.True(picture.GetPixel(Size / 2, Size / 2) != Sky, $"{name}: nothing drawn in the middle.");
        // DrawnBounds takes its background from pixel (0, 0), so the corners have to be proved
        // empty before it is used.
        foreach (var (x, y) in new[] { (0, 0), (Size - 1, 0), (0, Size - 1), (Size - 1, Size - 1) })
        {
            Assert.True(picture.GetPixel(x, y) == Sky, $"{name}: corner ({x}, {y}) is drawn over.");
        }

        var (min, max) = DrawnBounds(picture);
        // Pixel numbers are inclusive, so one is added to get edges: pixels 5 to 58 give (5 + 58 +
        // 1) / 2 = 32, the exact middle of 64.
        var middle = (min + max + Vector2.One) / 2f;
        Assert.True(Vector2.Distance(middle, new Vector2(Size / 2f)) < 1.5f, $"{name}: drawn around {middle}, not the middle.");
        var span = MathF.Max(max.X - min.X, max.Y - min.Y) + 1f;
        // The longer side must fill 51.2 to 62 pixels, which leaves at least two pixels of margin
        // in total. The shorter side is free, as the flat slab needs.
        Assert.InRange(span, Size * 0.8f, Size - 2f);
    }

    [Fact]
    public void AConeStandsWithItsTipAtTheTop()
    {
        var picture = MeshThumbnail.Render(Of((Primitives.Cone(0.5f, 2f, 16), Vector3.Zero, Vector3.One, Color.White)), Size, Color.Clear);

        var (min, max) = DrawnBounds(picture);
        // Rows count upwards, so max.Y is the top. The base is measured four rows up because its
        // lowest row may be just the tip of a curved rim. With a base row of 30 pixels the top row
        // may have at most 5.
        Assert.True(RowWidth(picture, (int)max.Y) * 5 < RowWidth(picture, (int)min.Y + 4), "The top of the picture is not the narrow tip.");
    }

    // The engine's own camera at the same viewpoint tells where each marker must appear, so a mirrored
    // or flipped picture, or a yaw turning the wrong way, shows as markers in the wrong order.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(-70f, 20f)]
    [InlineData(150f, 45f)]
    public void MarkersLieWhereAnEngineCameraAtTheViewpointSeesThem(float yaw, float pitch)
    {
        // Each marker has its own primary colour so that MeanOf can tell them apart after shading.
        var markers = new (Vector3 At, Color Colour)[] { (new Vector3(3f, 0f, 0f), Color.Red), (new Vector3(0f, 3f, 0f), Color.Green), (new Vector3(0f, 0f, 3f), Color.Blue) };
        var picture = MeshThumbnail.Render(Of(markers.Select(m => (Primitives.Cube(), m.At, new Vector3(0.8f), m.Colour)).ToArray()), Size, Color.Clear, yaw, pitch);

        var fixture = new RenderFixture(600, 600);
        var (yawRad, pitchRad) = (yaw * MathF.PI / 180f, pitch * MathF.PI / 180f);
        // Yaw turns from +z towards +x and pitch lifts towards +y: 30 and 30 give about (87, 100,
        // 150). From 200 away, markers 3 units out show almost no perspective, so their order
        // depends on direction alone.
        var viewpoint = new Vector3(MathF.Sin(yawRad) * MathF.Cos(pitchRad), MathF.Sin(pitchRad), MathF.Cos(yawRad) * MathF.Cos(pitchRad)) * 200f;
        var camera = fixture.AddCamera(viewpoint, Vector3.Zero);
        for (var i = 0; i < markers.Length; i++)
        {
            for (var j = i + 1; j < markers.Length; j++)
            {
                // One difference is in viewport fractions and the other in pixels, so their signs
                // are compared and not their sizes.
                var expected = camera.WorldToViewportPoint(markers[j].At) - camera.WorldToViewportPoint(markers[i].At);
                var drawn = MeanOf(picture, markers[j].Colour) - MeanOf(picture, markers[i].Colour);
                foreach (var (axis, want, got) in new[] { ("x", expected.X, drawn.X), ("y", expected.Y, drawn.Y) })
                {
                    // Markers level with each other on an axis have no order there, such as red
                    // and blue in y at yaw 0 and pitch 0, where rounding would decide the sign.
                    if (MathF.Abs(want) > 0.002f)
                    {
                        Assert.True(MathF.Sign(want) == MathF.Sign(got), $"yaw {yaw}, pitch {pitch}: marker {j} should lie {want:+0.00;-0.00} in {axis} from marker {i}, drawn {got:+0.0;-0.0} px.");
                    }
                }
            }
        }
    }

    // A red box in front (+z, towards the viewer at yaw 0) of a bigger blue one behind it.
    [Theory]
    [InlineData(0f, true, "red")]
    [InlineData(0f, false, "red")]
    [InlineData(180f, true, "blue")]
    [InlineData(180f, false, "blue")]
    public void NearerFacesHideFartherOnesWhateverTheOrderTheyCome(float yaw, bool nearFirst, string expected)
    {
        var near = (Primitives.Cube(), new Vector3(0f, 0f, 1.5f), Vector3.One, Color.Red);
        var far = (Primitives.Cube(), new Vector3(0f, 0f, -1.5f), new Vector3(2f), Color.Blue);
        // With pitch 0 both boxes lie on the line of sight through the middle. Swapping the parts
        // swaps the order of their triangles in the mesh, so drawing in mesh order without a depth
        // test would fail one case of each pair.
        var picture = MeshThumbnail.Render(nearFirst ? Of(near, far) : Of(far, near), Size, Sky, yaw, 0f);

        var middle = picture.GetPixel(Size / 2, Size / 2);
        // Lighting changes the exact shade, so the stronger channel decides.
        Assert.Equal(expected, middle.R > middle.B ? "red" : "blue");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.6f, 0.3f, 1f)]
    public void AnEmptyMeshGivesJustTheBackground(float r, float g, float b, float a)
    {
        var background = new Color(r, g, b, a);
        // This mesh never receives data, so there are no bounds to fit the view to, and rendering
        // must still return a full picture.
        var picture = MeshThumbnail.Render(new Mesh("Nothing"), 16, background);

        // Compared as bytes, because a channel such as 0.3 is 76.5 of 255 and has no exact byte
        // value.
        var expected = background.ToBytes();
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                Assert.Equal(expected, picture.GetPixel(x, y).ToBytes());
            }
        }
    }

    // Seen square on, the front face is one shade, so its soft rim must keep that shade and fade only in
    // alpha; blending towards the clear background's black would darken every icon's outline.
    [Fact]
    public void OnAClearBackgroundTheEdgeFadesInAlphaNotInColour()
    {
        // A pitch of 90 looks straight down on the flat cap, which gives the single shade this
        // test relies on.
        var picture = MeshThumbnail.Render(Of((Primitives.Cylinder(0.5f, 0.2f, 24), Vector3.Zero, Vector3.One, Color.FromHex("#F2A541"))), Size, Color.Clear, 0f, 90f);

        var inside = picture.GetPixel(Size / 2, Size / 2);
        Assert.Equal(1f, inside.A);
        Assert.Equal(0f, picture.GetPixel(0, 0).A);
        var rim = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var pixel = picture.GetPixel(x, y);
                // Pixels with partial alpha are the rim; each channel may differ from the face by
                // less than 0.02, about 5 steps of 255.
                if (pixel.A is > 0f and < 1f)
                {
                    rim++;
                    Assert.True(MathF.Abs(pixel.R - inside.R) < 0.02f && MathF.Abs(pixel.G - inside.G) < 0.02f && MathF.Abs(pixel.B - inside.B) < 0.02f, $"Edge pixel ({x}, {y}) is {pixel}, the face {inside}.");
                }
            }
        }

        // Without this check a hard-edged picture would pass, as the loop would find nothing to
        // compare. A disc filling most of the square has an outline well over 64 pixels long.
        Assert.True(rim > Size, "The outline has no soft pixels.");
    }

    private static Mesh Of(params (Mesh Shape, Vector3 At, Vector3 Size, Color Colour)[] parts)
    {
        var builder = new MeshBuilder();
        foreach (var (shape, at, size, colour) in parts)
        {
            // Scale comes before translation, so the position is not scaled and a shape centred on
            // the origin ends up centred on it.
            builder.AddMesh(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), colour);
        }

        return builder.ToMesh("Parts");
    }

    /// <summary>
    /// Gives the inclusive first and last drawn pixels on each axis. Half-covered edge pixels count
    /// as drawn, since any difference from the background does. If nothing is drawn, min stays at
    /// the largest float and max at the smallest.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) DrawnBounds(Texture2D picture)
    {
        var background = picture.GetPixel(0, 0);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y) != background)
                {
                    min = Vector2.Min(min, new Vector2(x, y));
                    max = Vector2.Max(max, new Vector2(x, y));
                }
            }
        }

        return (min, max);
    }

    /// <summary>
    /// Counts by alpha, so it suits pictures on a clear background; on an opaque one the whole row
    /// would count.
    /// </summary>
    private static int RowWidth(Texture2D picture, int y) =>
        Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, y).A > 0.5f);

    // Where pixels mostly of one primary colour lie, shading aside.
    private static Vector2 MeanOf(Texture2D picture, Color primary)
    {
        var sum = Vector2.Zero;
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                var strongest = MathF.Max(pixel.R, MathF.Max(pixel.G, pixel.B));
                // The primary has one channel at 1 and the others at 0, so this picks out the
                // pixel's value in that channel.
                var mine = (primary.R * pixel.R) + (primary.G * pixel.G) + (primary.B * pixel.B);
                // Keeps opaque pixels whose own channel is the strongest and beats the mean of the
                // other two by over 0.2. For red, (0.7, 0.1, 0.1) leads by 0.6 and counts, while a
                // grey pixel leads by 0 and does not.
                if (pixel.A > 0.99f && mine >= strongest && mine > 0.2f && strongest - ((pixel.R + pixel.G + pixel.B - strongest) / 2f) > 0.2f)
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
        }

        // Stops with a clear message before a division by zero would turn the mean into NaN.
        Assert.True(count > 0, $"No {primary} pixels drawn.");
        return sum / count;
    }
}
