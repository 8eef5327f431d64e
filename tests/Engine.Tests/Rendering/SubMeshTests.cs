/*
 * Checks the material slots and bone skin of a Mesh, set directly and through MeshBuilder. Slots
 * must tile the index list in whole triangles, and a skin needs one bone index per vertex, each
 * pointing at a bind pose. A refused call has to name the mesh and leave its version alone, so the
 * refusal tests read the version before the call and compare it afterwards. SetData resets slots
 * and skin, so it has to come before SetSubMeshes and SetSkin when a test builds a mesh.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

/// <summary>Material slots and skin data on meshes and the builder.</summary>
public class SubMeshTests
{
    private static readonly Vector3[] Square = [Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX];

    /// <summary>
    /// Four vertices and six indices, so slots have to cover 0 to 6 and a skin needs four bone
    /// indices.
    /// </summary>
    private static Mesh TwoTriangles()
    {
        var mesh = new Mesh("Pair");
        mesh.SetData(Square, [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    [Theory]
    [InlineData("starts past 0")]
    [InlineData("overlaps")]
    [InlineData("half a triangle")]
    [InlineData("stops short")]
    [InlineData("runs past the end")]
    [InlineData("negative count")]
    public void SlotsThatDoNotTileTheIndicesAreRefused(string fault)
    {
        var mesh = TwoTriangles();
        var version = mesh.Version;
        // Some cases pass every rule but one. "half a triangle" runs 0 to 4 to 6 without a gap, so
        // only the multiple-of-three rule can catch it. "negative count" runs 0, -3, 6 and ends
        // exactly at the index count, so checking starts and total alone would let it through.
        SubMesh[] ranges = fault switch
        {
            "starts past 0" => [new(3, 3)],
            "overlaps" => [new(0, 6), new(3, 3)],
            "half a triangle" => [new(0, 4), new(4, 2)],
            "stops short" => [new(0, 3)],
            "runs past the end" => [new(0, 6), new(6, 3)],
            "negative count" => [new(0, -3), new(-3, 9)],
            _ => throw new ArgumentException(fault),
        };

        var error = Assert.Throws<ArgumentException>(() => mesh.SetSubMeshes(ranges));

        Assert.Contains("Pair", error.Message);
        Assert.Equal(version, mesh.Version);
        Assert.Equal(1, mesh.SubMeshCount);
    }

    [Fact]
    public void SlotsMayBeEmptyAndNewDataGoesBackToOne()
    {
        var mesh = TwoTriangles();

        // An empty slot still takes a number: the ends run 0, 3, 6, which makes slot 2 the second
        // triangle.
        mesh.SetSubMeshes([new(0, 0), new(0, 3), new(3, 3)]);
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(new SubMesh(3, 3), mesh.GetSubMesh(2));

        // The old slots reach index 6 but only three indices remain, so the mesh must fall back to
        // one slot over the new data.
        mesh.SetData(Square, [0, 1, 2]);
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal(new SubMesh(0, 3), mesh.GetSubMesh(0));
    }

    [Theory]
    [InlineData("bone past the poses")]
    [InlineData("negative bone")]
    [InlineData("too few bone indices")]
    [InlineData("bones without poses")]
    [InlineData("poses without bones")]
    public void BadSkinIsRefusedAndTheMeshStaysUnskinned(string fault)
    {
        var mesh = TwoTriangles();
        var version = mesh.Version;
        Matrix4x4[] two = [Matrix4x4.Identity, Matrix4x4.Identity];
        // Two poses allow bones 0 and 1, and four vertices need four bone indices. The lambdas
        // only postpone the call so that Assert.Throws can run it.
        Action bind = fault switch
        {
            "bone past the poses" => () => mesh.SetSkin([0, 1, 2, 1], two),
            "negative bone" => () => mesh.SetSkin([0, -1, 0, 0], two),
            "too few bone indices" => () => mesh.SetSkin([0, 0, 0], two),
            "bones without poses" => () => mesh.SetSkin([0, 0, 0, 0], []),
            "poses without bones" => () => mesh.SetSkin([], two),
            _ => throw new ArgumentException(fault),
        };

        var error = Assert.Throws<ArgumentException>(bind);

        Assert.Contains("Pair", error.Message);
        Assert.False(mesh.IsSkinned);
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void ClonesKeepTheSkinAndSlotsNewDataDropsTheSkin()
    {
        var mesh = TwoTriangles();
        var pose = Matrix4x4.CreateTranslation(0f, -2f, 0f);
        mesh.SetSubMeshes([new(0, 3), new(3, 3)]);
        mesh.SetSkin([0, 1, 1, 0], [Matrix4x4.Identity, pose]);

        // The clone is taken before SetData strips the source, so its intact skin shows that the
        // source's reset does not reach the copy.
        var copy = mesh.Clone("Copy");
        mesh.SetData(Square, [0, 1, 2]);

        Assert.False(mesh.IsSkinned);
        Assert.True(mesh.BindPoses.IsEmpty);
        Assert.Equal([0, 1, 1, 0], copy.BoneIndices.ToArray());
        Assert.Equal(pose, copy.BindPoses[1]);
        Assert.Equal(2, copy.SubMeshCount);
    }

    [Fact]
    public void BuilderOpensASlotPerBeginAndGivesEachVertexTheCurrentBone()
    {
        var builder = new MeshBuilder();
        builder.BeginSubMesh();
        builder.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.Red);
        builder.BeginSubMesh();
        builder.BeginSubMesh();
        // Applies to vertices added from here on, so the three triangle vertices keep bone 0 and
        // the four quad vertices get bone 2. With no poses given, the highest bone decides how
        // many identity poses are made: bones 0 to 2 give three.
        builder.CurrentBone = 2;
        builder.AddQuad(Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY, Color.Blue);
        builder.BeginSubMesh();

        var mesh = builder.ToMesh("Parts");

        // Begins on an empty slot, first or last, add nothing.
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(new SubMesh(0, 3), mesh.GetSubMesh(0));
        Assert.Equal(new SubMesh(3, 6), mesh.GetSubMesh(1));
        Assert.Equal([0, 0, 0, 2, 2, 2, 2], mesh.BoneIndices.ToArray());
        Assert.Equal([Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity], mesh.BindPoses.ToArray());

        // A cleared builder starts over with one slot, bone 0 and no skin.
        builder.Clear();
        builder.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.Red);
        builder.WriteTo(mesh);
        Assert.False(mesh.IsSkinned);
        Assert.Equal(1, mesh.SubMeshCount);
    }

    [Fact]
    public void BuilderTakesBindPosesAndRefusesTooFew()
    {
        var builder = new MeshBuilder();
        builder.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.Red);
        var pose = Matrix4x4.CreateTranslation(1f, 0f, 0f);

        // Given poses skin the mesh even when no bone was chosen: everything follows bone 0.
        var mesh = builder.ToMesh("Posed", [pose]);
        Assert.Equal([0, 0, 0], mesh.BoneIndices.ToArray());
        Assert.Equal(pose, mesh.BindPoses[0]);

        // The vertices now use bones 0 and 1, which takes two poses, but only one is passed.
        builder.CurrentBone = 1;
        builder.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.Red);
        Assert.Throws<ArgumentException>(() => builder.ToMesh("Short", [pose]));
    }
}
