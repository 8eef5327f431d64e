using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

public sealed class LineShapeTests
{
    private readonly World world = new() { RethrowExceptions = true };

    // Dashes of 1.5 with gaps of 1 end at 1.5, 4, 6.5 and 9.
    [Theory]
    [InlineData(0f, 0f, 0f, 1, 10f)]
    [InlineData(1f, 1f, 0f, 5, 9f)]
    [InlineData(1.5f, 1f, 0f, 4, 9f)]
    [InlineData(0f, 0f, 0.25f, 1, 10f)]
    [InlineData(1f, 1f, 0.25f, 5, 9f)]
    public void ABandTenLongBreaksIntoItsDashesAndStaysOnItsSpanLiftedAndAsWideAsAsked(float dash, float gap, float softness, int dashes, float lastEnd)
    {
        var line = Line();
        (line.DashLength, line.GapLength, line.EdgeSoftness) = (dash, gap, softness);

        var mesh = line.Mesh;
        var columns = softness > 0f ? 4 : 2;
        Assert.Equal(dashes * (columns - 1) * 2, DrawnTriangles(mesh));
        Assert.All(mesh.Vertices.ToArray(), v =>
        {
            Assert.Equal(0.02f, v.Y, 5);
            Assert.InRange(v.Z, -1e-4f, 10f + 1e-4f);
            Assert.InRange(MathF.Abs(v.X), 0f, 0.25f + 1e-4f);
        });
        Assert.Equal(lastEnd, mesh.Vertices.ToArray().Max(v => v.Z), 4);
        Assert.Equal(0.5f, mesh.Vertices.ToArray().Max(v => v.X) - mesh.Vertices.ToArray().Min(v => v.X), 4);
    }

    [Fact]
    public void EveryTriangleFacesUpAsTheGroundsOwnDo()
    {
        var line = Line();
        line.EdgeSoftness = 0.25f;

        Assert.All(Windings(line.Mesh), sign => Assert.Equal(Windings(Primitives.Plane(2f, 2f))[0], sign));
    }

    [Fact]
    public void TheColourRunsFromStartToEndAndSoftEdgesFadeOut()
    {
        var line = Line();
        (line.StartColor, line.EndColor, line.EdgeSoftness) = (Color.FromHex("#FF0000"), Color.FromHex("#0000FF"), 0.25f);

        var mesh = line.Mesh;
        var vertices = mesh.Vertices.ToArray();
        var colours = mesh.Colors.ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            var expected = Color.Lerp(Color.FromHex("#FF0000"), Color.FromHex("#0000FF"), vertices[i].Z / 10f);
            Assert.Equal(expected.R, colours[i].R, 3);
            Assert.Equal(expected.B, colours[i].B, 3);
            var onEdge = MathF.Abs(MathF.Abs(vertices[i].X) - 0.25f) < 1e-4f;
            Assert.Equal(onEdge ? 0f : 1f, colours[i].A, 3);
        }
    }

    [Fact]
    public void AZeroLengthOrZeroWidthBandDrawsNothingAndAChangeRebuildsIt()
    {
        var line = Line();
        line.EndPoint = line.StartPoint;
        Assert.Equal(0, line.Mesh.TriangleCount);

        line.EndPoint = new Vector3(3f, 0f, 4f);
        Assert.Equal(2, line.Mesh.TriangleCount);
        Assert.Equal(5f, Vector3.Distance(line.Mesh.Vertices[0] with { Y = 0f }, line.Mesh.Vertices[2] with { Y = 0f }), 3);

        // The mesh keeps its size for the next time the band shows; what it holds has no area.
        line.Width = 0f;
        Assert.Equal(0, DrawnTriangles(line.Mesh));
    }

    // Which way each triangle turns seen from above: the sign of its corners' cross product's y.
    private static List<float> Windings(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        var indices = mesh.Indices.ToArray();
        var signs = new List<float>();
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            signs.Add(MathF.Sign(Vector3.Cross(b - a, c - a).Y));
        }

        return signs;
    }

    // Ten long along +z, half a unit wide: its edges at x = ±0.25.
    private LineShape Line()
    {
        world.MakeCurrent();
        var line = new SceneObject("Line").AddComponent<LineShape>();
        (line.StartPoint, line.EndPoint, line.Width) = (Vector3.Zero, new Vector3(0f, 0f, 10f), 0.5f);
        return line;
    }

    // A warning line grows every frame: its mesh changes size only when its dashes pass a power of two.
    [Fact]
    public void AGrowingLineKeepsItsMeshSizeBetweenPowersOfTwoDashes()
    {
        var line = Line();
        (line.DashLength, line.GapLength) = (1f, 1f);
        var sizes = new List<int>();
        for (var dashes = 1; dashes <= 8; dashes++)
        {
            line.EndPoint = new Vector3(0f, 0f, (2f * dashes) - 1f);
            sizes.Add(line.Mesh.VertexCount);
            Assert.Equal(dashes * 2, DrawnTriangles(line.Mesh));
        }

        Assert.Equal([4, 8, 16, 16, 32, 32, 32, 32], sizes);
    }

    /// <summary>A warning shrinks its line to nothing and grows it again for the next one: the mesh stays the size it reached.</summary>
    [Fact]
    public void ALineShrunkAndGrownAgainKeepsTheMeshItHad()
    {
        var line = Line();
        (line.DashLength, line.GapLength) = (1f, 1f);
        line.EndPoint = new Vector3(0f, 0f, 15f);
        var reached = line.Mesh.VertexCount;
        var sizes = new List<int>();
        foreach (var end in new[] { 0f, 1f, 5f, 15f })
        {
            line.EndPoint = new Vector3(0f, 0f, end);
            sizes.Add(line.Mesh.VertexCount);
        }

        Assert.Equal([reached, reached, reached, reached], sizes);
        line.EndPoint = new Vector3(0f, 0f, 5f);
        Assert.Equal(3 * 2, DrawnTriangles(line.Mesh));
    }

    /// <summary>The padding is kept but not drawn: a frame draws the real dashes only, and a line of no length not at all.</summary>
    [Theory]
    [InlineData(5f, 3 * 2 * 3)]
    [InlineData(0f, 0)]
    public void AShrunkLineDrawsOnlyItsRealDashes(float end, int indicesDrawn)
    {
        var fixture = new RenderFixture();
        fixture.World.MakeCurrent();
        fixture.AddCamera(new Vector3(0f, 10f, -5f), new Vector3(0f, 0f, 5f));
        var line = new SceneObject("Line").AddComponent<LineShape>();
        (line.DashLength, line.GapLength, line.EndPoint) = (1f, 1f, new Vector3(0f, 0f, 15f));
        fixture.Build();

        line.EndPoint = new Vector3(0f, 0f, end);

        Assert.Equal(indicesDrawn, fixture.Build().ItemsFor(0).ToArray().Sum(item => item.Range.IndexCount));
    }

    // Triangles with an area: the padding dashes have none.
    private static int DrawnTriangles(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var drawn = 0;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (Vector3.Cross(vertices[indices[t + 1]] - vertices[indices[t]], vertices[indices[t + 2]] - vertices[indices[t]]).LengthSquared() > 1e-12f)
            {
                drawn++;
            }
        }

        return drawn;
    }
}
