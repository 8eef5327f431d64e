/*
 * Checks that SkinnedMeshCombiner.Combine turns several skinned parts into one renderer with one
 * mesh, one material and one bone list, and that the result bakes to the same vertices as the
 * parts. Three tests use Hero, a small character whose parts mix shared bones, several slots,
 * missing materials and a missing mesh; the others build a single part of their own. Expected
 * values rely on order: merged vertices follow the parts array, then the slots within each part.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Rendering;

public class SkinnedMeshCombinerTests
{
    /// <summary>
    /// Vertices in one cube primitive: six faces with four corners each.
    /// </summary>
    private const int Cube = 24;

    private readonly RenderFixture fixture = new();

    [Fact]
    public void PartsBecomeOneMeshOneSlotOneDrawOverTheUnionOfTheirBones()
    {
        fixture.AddCamera(new Vector3(0f, 1.5f, -10f), new Vector3(0f, 1.5f, 0f));
        var hero = new Hero();
        // Vertex colours are off here although the merged mesh carries its slot colours in them,
        // so Combine has to return a changed copy that keeps the tint and the unlit flag.
        var material = new Material("Toon", new Color(0.9f, 0.8f, 0.7f)) { UseVertexColors = false, Unlit = true };

        var merged = SkinnedMeshCombiner.Combine(hero.Parts, hero.Owner, material, "Hero mesh");

        Assert.Equal("Hero mesh", merged.SceneObject.Name);
        Assert.Same(hero.Owner.Transform, merged.Transform.Parent);
        var mesh = merged.SharedMesh!;
        // One cube for the head, two for the body, three for the legs and one for the hat; the
        // part without a mesh adds none.
        Assert.Equal(7 * Cube, mesh.VertexCount);
        Assert.Equal(1, mesh.SubMeshCount);

        // Each transform once, first seen first; the hat is unskinned, so its own transform is its bone.
        Assert.Equal([hero.Head, hero.Spine, hero.Hips, hero.LegLeft, hero.LegRight, hero.Hat.Transform], merged.Bones);
        // The body and the legs bring different bind poses for the hips they share, yet one is
        // kept per bone. TheMergedMeshMovesExactlyLikeItsParts checks that the vertices still land
        // correctly.
        Assert.Equal(merged.Bones.Length, mesh.BindPoses.Length);

        var drawn = Assert.Single(merged.Materials)!;
        Assert.NotSame(material, drawn);
        Assert.True(drawn.UseVertexColors);
        Assert.True(drawn.Unlit);
        Assert.Equal(material.Color, drawn.Color);

        Assert.True(merged.Visible);
        // Combine hides the parts it has merged; otherwise they would be drawn a second time on
        // top of the merged mesh.
        Assert.All(hero.Parts.Where(part => part.SharedMesh is not null), part => Assert.False(part.Visible));
        var item = Assert.Single(fixture.Build().Items.ToArray());
        Assert.Same(merged.BakedMesh, item.Mesh);
    }

    [Fact]
    public void EveryVertexCarriesItsSlotColourTimesItsOwn()
    {
        var hero = new Hero();

        var colors = SkinnedMeshCombiner.Combine(hero.Parts, hero.Owner, fixture.Material).SharedMesh!.Colors.ToArray();

        // In part order, then slot order. A mesh without vertex colours counts as white, so the
        // head stays pure red, and a slot without a material also counts as white, so the legs are
        // white. The belt is green times 0.5 per channel.
        Color[] expected =
        [
            .. Enumerable.Repeat(Color.Red, Cube),
            .. Enumerable.Repeat(Color.Blue * Hero.Shade, Cube),
            .. Enumerable.Repeat(Color.Green * Hero.Shade, Cube),
            .. Enumerable.Repeat(Color.White, 3 * Cube),
            .. Enumerable.Repeat(Color.Yellow, Cube),
        ];
        Assert.Equal(expected, colors);
    }

    [Theory]
    [InlineData("tinted slot", 0.5f)]
    [InlineData("null slot", 0.5f)]
    [InlineData("vertex colours off", 1f)]
    public void ASlotSharingVerticesWithAnotherGetsCopiesInItsOwnColour(string slot, float expectedShade)
    {
        // Two triangles over four vertices, one per slot; vertices 0 and 2 belong to both.
        var mesh = new Mesh("Quad");
        Color[] gray = [Hero.Shade, Hero.Shade, Hero.Shade, Hero.Shade];
        mesh.SetData([Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX], [0, 1, 2, 0, 2, 3], colors: gray);
        // Splits the six indices into 0, 1, 2 for the first slot and 0, 2, 3 for the second.
        mesh.SetSubMeshes([new(0, 3), new(3, 3)]);
        var part = new SceneObject("Sign").AddComponent<SkinnedMeshRenderer>();
        part.SharedMesh = mesh;
        // A null slot tints with white but keeps the gray vertex colours, giving 0.5. With vertex
        // colours off the gray is ignored and the red stays at full strength.
        part.Materials.Add(slot switch
        {
            "tinted slot" => new Material("Red", Color.Red),
            "null slot" => null,
            "vertex colours off" => new Material("Flat red", Color.Red) { UseVertexColors = false },
            _ => throw new ArgumentException(slot),
        });
        part.Materials.Add(new Material("Blue", Color.Blue));

        var merged = SkinnedMeshCombiner.Combine([part], part.SceneObject, fixture.Material).SharedMesh!;

        // The four source vertices plus second copies of 0 and 2, because one vertex cannot hold
        // two slot colours.
        Assert.Equal(6, merged.VertexCount);
        var first = slot == "null slot" ? Color.White : Color.Red;
        // Slot order again: the first three vertices belong to slot 0, the last three to slot 1.
        Assert.All(merged.Colors[..3].ToArray(), color => Assert.Equal(first * new Color(expectedShade, expectedShade, expectedShade), color));
        Assert.All(merged.Colors[3..].ToArray(), color => Assert.Equal(Color.Blue * Hero.Shade, color));
    }

    [Fact]
    public void TheMergedMeshMovesExactlyLikeItsParts()
    {
        var hero = new Hero();
        // Merged in the rest pose and posed afterwards, so the vertices can only match if the
        // merged bones and bind poses are right.
        var merged = SkinnedMeshCombiner.Combine(hero.Parts, hero.Owner, fixture.Material);

        hero.Owner.Transform.Position = new Vector3(10f, 0f, 5f);
        hero.Owner.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        hero.Hips.LocalRotation = Rotations.Euler(0f, 20f, 10f);
        hero.Spine.LocalRotation = Rotations.Euler(15f, 0f, 0f);
        hero.Head.LocalRotation = Rotations.Euler(0f, -40f, 0f);
        hero.LegLeft.LocalRotation = Rotations.Euler(-30f, 0f, 0f);
        // Shifts this leg where the other bones turn, so movement is covered as well as rotation.
        hero.LegRight.LocalPosition += new Vector3(0f, 0.2f, 0f);

        var expectedPositions = new List<Vector3>();
        var expectedNormals = new List<Vector3>();
        foreach (var part in hero.Parts.Where(part => part.SharedMesh is not null))
        {
            // Baked by a direct call, as Combine has hidden the parts.
            part.Bake();
            expectedPositions.AddRange(part.BakedMesh!.Vertices.ToArray());
            expectedNormals.AddRange(part.BakedMesh!.Normals.ToArray());
        }

        merged.Bake();

        var baked = merged.BakedMesh!;
        Assert.Equal(expectedPositions.Count, baked.VertexCount);
        // Comparing index by index works because no two slots of a hero part share vertices, so
        // merging adds no copies that would shift the numbering.
        for (var i = 0; i < baked.VertexCount; i++)
        {
            MathAssert.Close(expectedPositions[i], baked.Vertices[i], 1e-4f);
            MathAssert.Close(expectedNormals[i], baked.Normals[i], 1e-4f);
        }
    }

    [Theory]
    [InlineData("no parts")]
    [InlineData("no meshes")]
    [InlineData("empty mesh")]
    public void NothingToMergeIsAnError(string how)
    {
        var owner = new SceneObject("Owner");
        var part = new SceneObject("Part").AddComponent<SkinnedMeshRenderer>();
        // For "no parts" the part exists but is not passed in; the other two cases pass one that
        // has nothing to draw.
        part.SharedMesh = how == "empty mesh" ? new Mesh("Empty") : null;
        SkinnedMeshRenderer[] parts = how == "no parts" ? [] : [part];

        Assert.Throws<ArgumentException>(() => SkinnedMeshCombiner.Combine(parts, owner, fixture.Material));

        // A failed merge must leave no half-made child under the owner and must not hide the part.
        Assert.Equal(0, owner.Transform.ChildCount);
        Assert.True(part.Visible);
    }

    /// <summary>
    /// A small character at the origin: hips, spine and head up the middle, two legs off the hips. Parts: a
    /// red head; a body with a blue shirt slot on the spine and a green belt slot on the hips (shaded vertex
    /// colours); legs (and a pelvis on the hips) with no material, authored in a mesh space of their own
    /// 10 up, so their bind pose of the shared hips differs from the body's; an unskinned yellow hat on a child of the head; and a part
    /// with no mesh.
    /// </summary>
    private sealed class Hero
    {
        /// <summary>
        /// Half gray, so a slot colour multiplied by it differs from both the plain slot colour and
        /// the plain vertex colour.
        /// </summary>
        public static readonly Color Shade = new(0.5f, 0.5f, 0.5f);

        public Hero()
        {
            Owner = new SceneObject("Hero");
            // Offsets are relative to the parent and add up: hips at y = 1, spine at 1.5, head at
            // 2.2, legs at 0.5. The bones have to stand in place before Part is called, since it
            // reads their matrices for the bind poses.
            Hips = Bone("Hips", Owner.Transform, new Vector3(0f, 1f, 0f));
            Spine = Bone("Spine", Hips, new Vector3(0f, 0.5f, 0f));
            Head = Bone("Head", Spine, new Vector3(0f, 0.7f, 0f));
            LegLeft = Bone("Leg L", Hips, new Vector3(-0.2f, -0.5f, 0f));
            LegRight = Bone("Leg R", Hips, new Vector3(0.2f, -0.5f, 0f));

            var legSpace = Matrix4x4.CreateTranslation(0f, 10f, 0f);
            // Has no bone array and hangs on the head, so it follows the head through its own
            // transform.
            Hat = new SceneObject("Hat", Head).AddComponent<SkinnedMeshRenderer>();
            Hat.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            Hat.SharedMesh = Primitives.Cube(0.6f);
            Hat.Materials.Add(new Material("Straw", Color.Yellow));
            // The order fixes the merged bone list: the head part brings the head first, the body
            // adds spine and hips, and the legs add only their two, as the hips are already known.
            Parts =
            [
                Part("Head part", [Head], [Color.Red], null, Matrix4x4.Identity, (0, 0)),
                Part("Body part", [Spine, Hips], [Color.Blue, Color.Green], Shade, Matrix4x4.Identity, (0, 0), (1, 1)),
                Part("Legs part", [Hips, LegLeft, LegRight], [null], null, legSpace, (0, 0), (1, 0), (2, 0)),
                Hat,
                new SceneObject("Nothing", Owner.Transform).AddComponent<SkinnedMeshRenderer>(),
            ];
        }

        public SceneObject Owner { get; }

        public Transform Hips { get; }

        public Transform Spine { get; }

        public Transform Head { get; }

        public Transform LegLeft { get; }

        public Transform LegRight { get; }

        public SkinnedMeshRenderer Hat { get; }

        public SkinnedMeshRenderer[] Parts { get; }

        private static Transform Bone(string name, Transform parent, Vector3 at)
        {
            var bone = new SceneObject(name, parent).Transform;
            bone.LocalPosition = at;
            return bone;
        }

        /// <summary>A cube per (bone, slot) piece, placed on its bone, in a mesh space <paramref name="meshSpace"/> away from the character's.</summary>
        private SkinnedMeshRenderer Part(string name, Transform[] bones, Color?[] slotColors, Color? vertexColor, Matrix4x4 meshSpace, params (int Bone, int Slot)[] pieces)
        {
            var builder = new MeshBuilder();
            // Goes slot by slot, not piece by piece, so each slot becomes one submesh and its
            // vertices lie together in slot order.
            for (var slot = 0; slot < slotColors.Length; slot++)
            {
                builder.BeginSubMesh();
                foreach (var piece in pieces.Where(piece => piece.Slot == slot))
                {
                    // Set before AddMesh, so the cube added next is bound to this piece's bone.
                    // The number is an index into the bones array.
                    builder.CurrentBone = piece.Bone;
                    // The left matrix applies first: a cube on the hips goes to y = 1, and the
                    // legs' mesh space then lifts it to 11.
                    builder.AddMesh(Primitives.Cube(0.4f), bones[piece.Bone].LocalToWorldMatrix * meshSpace, vertexColor);
                }
            }

            Matrix4x4.Invert(meshSpace, out var fromMeshSpace);
            // Undoes those steps in reverse: a point at y = 11 returns to 1, then to 0 in the
            // space of the hips.
            var bindPoses = bones.Select(bone => fromMeshSpace * bone.WorldToLocalMatrix).ToArray();
            var part = new SceneObject(name, Owner.Transform).AddComponent<SkinnedMeshRenderer>();
            part.SharedMesh = builder.ToMesh(name, bindPoses);
            // Must keep the order used for the bind poses and the piece numbers, as all three
            // share one index.
            part.Bones = bones;
            part.Materials.AddRange(slotColors.Select(color => color is { } c ? new Material(name, c) : null));
            return part;
        }
    }
}
