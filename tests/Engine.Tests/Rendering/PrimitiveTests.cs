using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

public class PrimitiveTests
{
    // Each primitive with the size of its bounds; all are centred on the origin.
    private static readonly Dictionary<string, (Func<Mesh> Make, Vector3 Size)> Shapes = new()
    {
        ["cube"] = (() => Primitives.Cube(2f), new Vector3(2f, 2f, 2f)),
        ["sphere"] = (() => Primitives.Sphere(0.5f, 24, 16), new Vector3(1f, 1f, 1f)),
        ["coarse sphere"] = (() => Primitives.Sphere(1f, 4, 2), new Vector3(2f, 2f, 2f)),
        ["cylinder"] = (() => Primitives.Cylinder(0.5f, 3f, 24), new Vector3(1f, 3f, 1f)),
        ["capsule"] = (() => Primitives.Capsule(0.5f, 3f, 24), new Vector3(1f, 3f, 1f)),
        ["capsule without a straight part"] = (() => Primitives.Capsule(0.5f, 0.4f, 8), new Vector3(1f, 1f, 1f)),
        ["cone"] = (() => Primitives.Cone(0.5f, 2f, 24), new Vector3(1f, 2f, 1f)),
        ["plane"] = (() => Primitives.Plane(4f, 6f, 3), new Vector3(4f, 0f, 6f)),
    };

    public static TheoryData<string> ShapeNames => new(Shapes.Keys);

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void EveryTriangleFacesOutwardTheWayItsNormalsPoint(string shape)
    {
        // The capsule asked for height 0.4 with radius 0.5 still counts as a valid shape here; its
        // size entry is 1 tall because the two round ends alone span the diameter.
        var mesh = Shapes[shape].Make();
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        Assert.NotEqual(0, mesh.TriangleCount);
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            var face = Mesh.FaceNormal(a, b, c);
            Assert.True(face != Vector3.Zero, $"{shape}: triangle {t / 3} has no area.");
            for (var corner = 0; corner < 3; corner++)
            {
                var normal = normals[indices[t + corner]];
                // Smooth normals lean away from the flat face, so the test asks for an angle below
                // 90 degrees and not for equality.
                Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {t / 3} faces {face} but its corner {corner} has normal {normal}.");
            }

            // Winding and normals could agree and both point inward; the outside is away from the centre.
            var centroid = (a + b + c) / 3f;
            // The plane passes through the origin, so its centroids lie in the plane and their dot
            // product with the face normal would be 0; up stands in as its outside.
            var outside = shape == "plane" ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(face, outside) > 0f, $"{shape}: triangle {t / 3} at {centroid} faces inward ({face}).");
        }
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void FacesTowardACameraWindCounterClockwiseOnItsScreen(string shape)
    {
        var fixture = new RenderFixture();
        var camera = fixture.AddCamera(new Vector3(0.7f, 2.5f, -6f), Vector3.Zero);
        var mesh = Shapes[shape].Make();
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var checkedFaces = 0;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            var toCamera = Vector3.Normalize(camera.Transform.Position - ((a + b + c) / 3f));
            var facing = Vector3.Dot(Mesh.FaceNormal(a, b, c), toCamera);
            // Nearly edge-on triangles cover almost no screen area, and rounding could flip the
            // sign of that area.
            if (MathF.Abs(facing) < 0.05f)
            {
                continue;
            }

            var (sa, sb, sc) = (camera.WorldToScreenPoint(a), camera.WorldToScreenPoint(b), camera.WorldToScreenPoint(c));
            // Twice the signed area: corners (0,0), (1,0), (0,1) give 1, which is
            // counter-clockwise with y pointing up the screen.
            var area = ((sb.X - sa.X) * (sc.Y - sa.Y)) - ((sc.X - sa.X) * (sb.Y - sa.Y));
            // Compares two booleans, so faces turned away must wind clockwise as well.
            Assert.True(facing > 0f == area > 0f, $"{shape}: triangle {t / 3} faces the camera: {facing > 0f}, but winds {(area > 0f ? "counter-clockwise" : "clockwise")}.");
            checkedFaces++;
        }

        // Without this, a shape whose triangles were all skipped would pass untested.
        Assert.NotEqual(0, checkedFaces);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void ShapesAreCentredAndOfTheirGivenSize(string shape)
    {
        var (make, size) = Shapes[shape];
        var bounds = make().Bounds;

        Assert.True(Vector3.Distance(size, bounds.Size) < 1e-4f, $"{shape} is {bounds.Size}, not {size}.");
        Assert.True(bounds.Center.Length() < 1e-4f, $"{shape} is centred on {bounds.Center}.");
    }

    [Fact]
    public void PrimitivesAreSharedPerSizeAndCannotBeChangedInPlace()
    {
        var cube = Primitives.Cube(1.5f);
        Assert.Same(cube, Primitives.Cube(1.5f));
        Assert.NotSame(cube, Primitives.Cube(2.5f));
        // Callers asking for the same size get the same instance, so a write through one would
        // alter the others' cube.
        Assert.Throws<InvalidOperationException>(() => cube.SetData([Vector3.Zero], []));

        var copy = cube.Clone("My cube");
        copy.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 2, 1]);
        Assert.Equal(3, copy.VertexCount);
        // Six faces with four corners each; the clone's new data has not reached the shared mesh.
        Assert.Equal(24, cube.VertexCount);
    }

    // Decor drawing its sizes at random used to keep a mesh per size for the life of the game.
    [Fact]
    public void RandomSizesDoNotPileUpInTheSharedCache()
    {
        var random = new Random(5);
        for (var i = 0; i < Primitives.MaxCached * 4; i++)
        {
            var height = 1f + (float)random.NextDouble();
            var cylinder = Primitives.Cylinder(0.25f, height, 6);
            Assert.Equal(height, cylinder.Bounds.Size.Y, 4);
            Assert.True(Primitives.CachedCount <= Primitives.MaxCached, $"{Primitives.CachedCount} shapes kept after {i + 1} sizes.");
        }
    }
}
