using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    private readonly RenderFixture fixture = new();

    [Theory]
    [InlineData("move the lower bone")]
    [InlineData("turn the upper bone")]
    [InlineData("stretch and turn the upper bone")]
    [InlineData("turn both")]
    public void EveryVertexFollowsItsOwnBone(string move)
    {
        var rig = new ArmRig(new Vector3(3f, 0f, 1f));
        switch (move)
        {
            case "move the lower bone":
                rig.Lower.LocalPosition = new Vector3(1f, 2f, 0f);
                break;
            case "turn the upper bone":
                rig.Upper.LocalRotation = Rotations.Euler(0f, 0f, 90f);
                break;
            case "stretch and turn the upper bone":
                // Uneven scale also tests the normals: one along y would double in length if it
                // simply went through the bone's matrix.
                rig.Upper.LocalScale = new Vector3(1f, 2f, 1f);
                rig.Upper.LocalRotation = Rotations.Euler(0f, 0f, 30f);
                break;
            case "turn both":
                rig.Upper.LocalRotation = Rotations.Euler(0f, 45f, 0f);
                rig.Lower.LocalRotation = Rotations.Euler(60f, 0f, 0f);
                break;
        }

        rig.Renderer.Bake();

        var baked = rig.Renderer.BakedMesh!;
        for (var i = 0; i < baked.VertexCount; i++)
        {
            MathAssert.Close(rig.ExpectedPosition(i), baked.Vertices[i], 1e-4f);
            MathAssert.Close(rig.ExpectedNormal(i), baked.Normals[i], 1e-4f);
        }

        // The lower cube's top corner, worked out by hand for the simplest move.
        if (move == "move the lower bone")
        {
            // The rig's origin, the bone's offset and half a cube add up per axis: 3 + 1 + 0.5, 0
            // + 2 + 0.5 and 1 + 0 + 0.5.
            Assert.Contains(new Vector3(4.5f, 2.5f, 1.5f), baked.Vertices.ToArray());
        }
    }

    [Theory]
    [InlineData("null bone")]
    [InlineData("short bone array")]
    [InlineData("unskinned mesh")]
    public void VerticesWithoutABoneStayInTheirBindPoseOnTheRenderer(string how)
    {
        var rig = new ArmRig(new Vector3(5f, 0f, 0f));
        // Sets the renderer apart from the rig's root, so falling back to the wrong transform
        // would show. The bone poses that follow do the same for vertices that wrongly keep to a
        // bone.
        rig.Renderer.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        rig.Upper.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        rig.Lower.LocalPosition = new Vector3(0f, 9f, 0f);
        var unskinned = Primitives.Cube();
        switch (how)
        {
            case "null bone":
                rig.Renderer.Bones = [rig.Upper, null!];
                break;
            case "short bone array":
                // Vertices of the second bone now index past the end of the array, which must act
                // like a null entry.
                rig.Renderer.Bones = [rig.Upper];
                break;
            case "unskinned mesh":
                rig.Renderer.SharedMesh = unskinned;
                break;
        }

        rig.Renderer.Bake();

        var baked = rig.Renderer.BakedMesh!;
        var source = rig.Renderer.SharedMesh!;
        for (var i = 0; i < baked.VertexCount; i++)
        {
            // The first block of vertices belongs to the upper bone, the rest to the lower. An
            // unskinned mesh follows neither, even with both bones assigned.
            var followsUpper = source.IsSkinned && i < ArmRig.VerticesPerBone;
            var expected = followsUpper ? rig.ExpectedPosition(i) : rig.Renderer.Transform.TransformPoint(source.Vertices[i]);
            MathAssert.Close(expected, baked.Vertices[i], 1e-4f);
        }
    }

    [Fact]
    public void TheFrameDrawsEachSlotOfTheSkinnedMeshInWorldSpace()
    {
        fixture.AddCamera(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f));
        var rig = new ArmRig();
        var shirt = new Material("Shirt");
        rig.Renderer.Materials.Clear();
        rig.Renderer.Materials.AddRange([fixture.Material, shirt]);

        // Checked in full before the second Build below refills the frame.
        var items = fixture.Build().ItemsFor(0);

        Assert.Equal(2, items.Length);
        var baked = rig.Renderer.BakedMesh!;
        for (var slot = 0; slot < 2; slot++)
        {
            Assert.Same(baked, items[slot].Mesh);
            // The baked vertices are already in world space, so any other matrix would move them
            // twice.
            Assert.Equal(Matrix4x4.Identity, items[slot].LocalToWorld);
            Assert.Equal(baked.GetSubMesh(slot), items[slot].Range);
        }

        Assert.Same(fixture.Material, items[0].Material);
        Assert.Same(shirt, items[1].Material);

        // Culling goes by where the bones took the vertices, not by the bind pose.
        rig.Upper.LocalPosition = new Vector3(200f, 0f, 0f);
        // Both slots vanish although neither the renderer nor the root has moved.
        Assert.Equal(0, fixture.Build().Items.Length);
    }

    [Fact]
    public void OnTheCardTheFrameCarriesTheBindPoseMeshAndBonesThatTakeEachVertexWhereTheCpuWould()
    {
        fixture.World.Rendering.Settings.GpuSkinning = true;
        fixture.AddCamera(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f));
        var rig = new ArmRig(new Vector3(1f, 0f, 0f));
        rig.Upper.LocalRotation = Rotations.Euler(0f, 0f, 30f);
        rig.Lower.LocalRotation = Rotations.Euler(40f, 0f, 0f);

        var items = fixture.Build().ItemsFor(0).ToArray();
        var source = rig.Renderer.SharedMesh!;
        Assert.NotEmpty(items);
        Assert.All(items, item => Assert.Same(source, item.Mesh));
        Assert.Null(rig.Renderer.BakedMesh);
        var bones = items[0].Bones!;
        Assert.All(items, item => Assert.Same(bones, item.Bones));
        for (var i = 0; i < source.VertexCount; i++)
        {
            MathAssert.Close(rig.ExpectedPosition(i), Vector3.Transform(source.Vertices[i], bones[source.BoneIndices[i]]), 1e-4f);
        }

        // Culling still goes by where the bones took the vertices.
        rig.Upper.LocalPosition = new Vector3(200f, 0f, 0f);
        Assert.Equal(0, fixture.Build().Items.Length);
    }

    [Fact]
    public void ACopyBakesIntoAMeshOfItsOwn()
    {
        fixture.AddCamera(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f));
        var rig = new ArmRig();
        // Bakes the original before it is copied, so the copy could wrongly hold on to the same
        // baked mesh.
        fixture.Build();

        var copy = fixture.World.Instantiate(rig.Root).GetComponentInChildren<SkinnedMeshRenderer>()!;
        // Moves the copy's own bone; the original's lower bone must stay where it is.
        copy.Bones[1]!.LocalPosition = new Vector3(3f, 2f, 0f);
        fixture.Build();

        Assert.NotSame(rig.Renderer.BakedMesh, copy.BakedMesh);
        Assert.NotSame(rig.Lower, copy.Bones[1]);
        MathAssert.Close(rig.ExpectedPosition(ArmRig.VerticesPerBone), rig.Renderer.BakedMesh!.Vertices[ArmRig.VerticesPerBone]);
        // The first vertex of the lower bone: the copy's lies 3 further along x, and the
        // original's, checked above, has not moved.
        MathAssert.Close(rig.ExpectedPosition(ArmRig.VerticesPerBone) + new Vector3(3f, 0f, 0f), copy.BakedMesh!.Vertices[ArmRig.VerticesPerBone]);
    }

    [Fact]
    public void SkinningEveryFrameAllocatesNothingOnceWarm()
    {
        fixture.AddCamera(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f));
        var rigs = new[] { new ArmRig(new Vector3(-2f, 0f, 0f)), new ArmRig(new Vector3(2f, 0f, 0f)) };
        void Frame(int frame)
        {
            foreach (var rig in rigs)
            {
                // A new angle each frame, so every build has a changed pose to skin.
                rig.Lower.LocalRotation = Rotations.Euler(frame, 0f, 0f);
            }

            fixture.Build();
        }

        // Frames 0 to 2 warm up the buffers; the 20 frames from 3 to 22 are measured.
        for (var frame = 0; frame < 3; frame++)
        {
            Frame(frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 3; frame < 23; frame++)
        {
            Frame(frame);
        }

        // The second reading is taken as an argument, before the assertion itself runs and could
        // allocate.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Two rigs with two slots each, so the measured frames did draw.
        Assert.Equal(4, fixture.Frame.Items.Length);
    }
}
