/*
 * Checks how meshes take in data and how the builder turns quads, triangles and whole meshes into
 * them. The first two tests call SetData directly and look at the version, indices and bounds. The
 * others fill a builder, finish it with ToMesh or ToChunks, and test the result by its geometry:
 * which way faces and normals point, which square a triangle lands in, and what is refused.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

public class MeshTests
{
    private static readonly Vector3[] Triangle = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX];

    /// <summary>
    /// Each row breaks one rule against three vertices: index 3 where 2 is the last, an index of
    /// -1, two indices instead of a multiple of three, one normal, four uvs or two colours.
    /// </summary>
    [Theory]
    [InlineData("index past the end")]
    [InlineData("negative index")]
    [InlineData("half a triangle")]
    [InlineData("too few normals")]
    [InlineData("too many uvs")]
    [InlineData("too few colours")]
    public void BadDataIsRefusedAndTheMeshKeepsItsOld(string fault)
    {
        var mesh = new Mesh("Shard");
        mesh.SetData(Triangle, [0, 1, 2]);
        var version = mesh.Version;
        // The faulty call is wrapped in a delegate so that it runs inside Assert.Throws and not
        // here.
        Action replace = fault switch
        {
            "index past the end" => () => mesh.SetData(Triangle, [0, 1, 3]),
            "negative index" => () => mesh.SetData(Triangle, [0, -1, 2]),
            "half a triangle" => () => mesh.SetData(Triangle, [0, 1]),
            "too few normals" => () => mesh.SetData(Triangle, [0, 1, 2], normals: [Vector3.UnitZ]),
            "too many uvs" => () => mesh.SetData(Triangle, [0, 1, 2], uv: new Vector2[4]),
            "too few colours" => () => mesh.SetData(Triangle, [0, 1, 2], colors: [Color.Red, Color.Red]),
            _ => throw new ArgumentException(fault),
        };

        // Assert.Throws accepts only this exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail the test.
        var error = Assert.Throws<ArgumentException>(replace);

        Assert.Contains("Shard", error.Message);
        // The data must be checked before any of it is stored: a refused call may neither move the
        // version on nor leave its two indices behind in the half triangle case.
        Assert.Equal(version, mesh.Version);
        Assert.Equal(3, mesh.Indices.Length);
    }

    [Fact]
    public void ReplacingDataMovesTheVersionOnAndRecomputesBounds()
    {
        var mesh = new Mesh();
        mesh.SetData(Triangle, [0, 1, 2]);
        var first = mesh.Version;

        mesh.SetData([new Vector3(-2f, 0f, 0f), new Vector3(0f, 5f, 0f), new Vector3(1f, 0f, 3f)], [0, 1, 2]);

        Assert.True(mesh.Version > first);
        // The box is taken per axis over the new vertices only: x from -2 to 1, y from 0 to 5, z
        // from 0 to 3.
        Assert.Equal(new Bounds(new Vector3(-2f, 0f, 0f), new Vector3(1f, 5f, 3f)), mesh.Bounds);
    }

    [Fact]
    public void BuilderQuadsFaceTheViewerTheirCornersCircleAroundCounterClockwise()
    {
        // Seen from -z looking along +z, x is right and y up: these corners go counter-clockwise.
        var builder = new MeshBuilder();
        builder.AddQuad(new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f), Color.Red);

        // Shared vertices without normals get smooth ones from the faces around them.
        var a = builder.AddVertex(new Vector3(0f, 0f, 2f));
        var b = builder.AddVertex(new Vector3(1f, 0f, 2f));
        var c = builder.AddVertex(new Vector3(1f, 1f, 2f));
        var d = builder.AddVertex(new Vector3(0f, 1f, 2f));
        // Both triangles use a and c, whose normals combine two faces; as the faces lie in one
        // plane, the result is still exactly -z.
        builder.AddTriangle(a, b, c);
        builder.AddTriangle(a, c, d);
        var mesh = builder.ToMesh();

        foreach (var normal in mesh.Normals)
        {
            Assert.Equal(-Vector3.UnitZ, normal);
        }

        Assert.True(mesh.HasColors);
        Assert.Equal(Color.Red, mesh.Colors[0]);
        // Vertex 4 is the first one added without a colour. Once any vertex has a colour, the rest
        // are filled with white.
        Assert.Equal(Color.White, mesh.Colors[4]);
    }

    /// <summary>
    /// An odd number of negative scales turns triangles inside out, so their corner order has to be
    /// reversed. One and three negatives are covered, along with uneven sizes.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, -3f, 0.5f)]
    [InlineData(-1f, -1f, -1f)]
    public void MeshesAddedThroughAMirrorStillFaceOutward(float sx, float sy, float sz)
    {
        var builder = new MeshBuilder();
        var offset = new Vector3(5f, 0f, 0f);
        // The left matrix applies first, so the cylinder is scaled about its own centre and then
        // moved, and the offset itself is not scaled.
        builder.AddMesh(Primitives.Cylinder(), Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateTranslation(offset), Color.Green);
        var mesh = builder.ToMesh();

        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            var face = Mesh.FaceNormal(a, b, c);
            // The cylinder is convex and surrounds the offset, so the way from there to a
            // triangle's middle points outward.
            Assert.True(Vector3.Dot(face, ((a + b + c) / 3f) - offset) > 0f, $"Triangle {t / 3} faces inward.");
            // The stored normals are transformed apart from the corner order, so turning only one
            // of the two would show here.
            Assert.True(Vector3.Dot(face, mesh.Normals[indices[t]]) > 0f, $"Triangle {t / 3} disagrees with its normals.");
        }

        Assert.Equal(Color.Green, mesh.Colors[0]);
    }

    [Fact]
    public void SceneryCutIntoChunksKeepsEveryTriangleWhereItWasInTheSquareOfItsMiddle()
    {
        var builder = new MeshBuilder();
        var red = new Color(1f, 0f, 0f, 1f);

        // Two quads in one square, one across the line x = 10 (its triangles' middles on either side), one far off.
        builder.AddQuad(new(1f, 0f, 1f), new(3f, 0f, 1f), new(3f, 0f, 3f), new(1f, 0f, 3f), red);
        builder.AddQuad(new(4f, 0f, 1f), new(6f, 0f, 1f), new(6f, 0f, 3f), new(4f, 0f, 3f), red);
        // The triangle middles lie at x = (8 + 12 + 12) / 3 = 10.67 and (8 + 8 + 12) / 3 = 9.33,
        // in squares 1 and 0.
        builder.AddQuad(new(8f, 0f, 1f), new(12f, 0f, 1f), new(12f, 0f, 2f), new(8f, 0f, 2f), red);
        // Negative positions round down and not toward zero: middles near x = -24 give -2.4, hence
        // square -3.
        builder.AddQuad(new(-25f, 0f, 31f), new(-23f, 0f, 31f), new(-23f, 0f, 33f), new(-25f, 0f, 33f), red);

        var chunks = builder.ToChunks("Scenery", 10f);

        // In rows along z, then along x; the quad across x = 10 left a triangle on each side.
        Assert.Equal(["Scenery 0,0", "Scenery 1,0", "Scenery -3,3"], chunks.Select(chunk => chunk.Name));
        // The first square holds two whole quads and one half, 2 + 2 + 1, and the total of 8
        // matches the four quads added.
        Assert.Equal([5, 1, 2], chunks.Select(chunk => chunk.TriangleCount));
        Assert.All(chunks, chunk => Assert.All(chunk.Colors.ToArray(), colour => Assert.Equal(red, colour)));
        Assert.All(chunks, chunk => Assert.All(chunk.Normals.ToArray(), normal => Assert.Equal(Vector3.UnitY, normal)));
        var original = builder.ToMesh();
        // Together the chunks must span the same box as the uncut mesh, so their vertices stay in
        // place and are not made relative to their square.
        Assert.Equal(original.Bounds.Min, new Vector3(chunks.Min(chunk => chunk.Bounds.Min.X), 0f, chunks.Min(chunk => chunk.Bounds.Min.Z)));
        Assert.Equal(original.Bounds.Max, new Vector3(chunks.Max(chunk => chunk.Bounds.Max.X), 0f, chunks.Max(chunk => chunk.Bounds.Max.Z)));
    }

    [Theory]
    [InlineData("zero size")]
    [InlineData("material slots")]
    [InlineData("bones")]
    public void OnlyPlainSceneryIsCutIntoChunks(string what)
    {
        var builder = new MeshBuilder();
        if (what == "bones")
        {
            // The bone is set before the triangle because the builder gives its current bone to
            // the vertices added after it.
            builder.CurrentBone = 1;
        }

        builder.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Color.White);
        if (what == "material slots")
        {
            // A second triangle goes into the new slot, so the mesh really has two parts.
            builder.BeginSubMesh();
            builder.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Color.White);
        }

        // A bad size is the caller's argument, while slots and bones are the builder's state, so
        // the exception types differ.
        if (what == "zero size")
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => builder.ToChunks("Scenery", 0f));
        }
        else
        {
            Assert.Throws<InvalidOperationException>(() => builder.ToChunks("Scenery", 10f));
        }
    }
}
