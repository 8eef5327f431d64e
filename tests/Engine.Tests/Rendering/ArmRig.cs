using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

/// <summary>
/// A two-bone arm under a rig object: the upper bone at the rig's origin, the lower bone 2 up as its child,
/// a unit cube on each (the upper in slot 0, the lower in slot 1), skinned by a renderer on a third child.
/// </summary>
internal sealed class ArmRig
{
    public const int VerticesPerBone = 24;

    public ArmRig(Vector3 position = default)
    {
        Root = new SceneObject("Rig");
        Root.Transform.Position = position;
        Upper = new SceneObject("Upper", Root.Transform).Transform;
        Lower = new SceneObject("Lower", Upper).Transform;
        Lower.LocalPosition = new Vector3(0f, 2f, 0f);
        Renderer = new SceneObject("Body", Root.Transform).AddComponent<SkinnedMeshRenderer>();
        Renderer.SharedMesh = BuildMesh();
        Renderer.Bones = [Upper, Lower];
        Renderer.Materials.Add(new Material("Skin"));
    }

    public SceneObject Root { get; }

    public Transform Upper { get; }

    public Transform Lower { get; }

    public SkinnedMeshRenderer Renderer { get; }

    public Mesh Mesh => Renderer.SharedMesh!;

    /// <summary>Where the vertex should be with the bones as they are now: carried by its bone from the bind pose.</summary>
    public Vector3 ExpectedPosition(int vertex) => BoneOf(vertex).TransformPoint(InBoneSpace(vertex));

    public Vector3 ExpectedNormal(int vertex) => BoneOf(vertex).TransformDirection(Mesh.Normals[vertex]);

    public Transform BoneOf(int vertex) => vertex < VerticesPerBone ? Upper : Lower;

    public Vector3 InBoneSpace(int vertex) => Vector3.Transform(Mesh.Vertices[vertex], Mesh.BindPoses[Mesh.BoneIndices[vertex]]);

    private static Mesh BuildMesh()
    {
        var builder = new MeshBuilder { CurrentBone = 0 };
        builder.AddMesh(Primitives.Cube(), Matrix4x4.Identity);
        builder.BeginSubMesh();
        builder.CurrentBone = 1;
        builder.AddMesh(Primitives.Cube(), Matrix4x4.CreateTranslation(0f, 2f, 0f));

        // Mesh space is the rig's: the upper bone sits at its origin, the lower one 2 up.
        return builder.ToMesh("Arm", [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, -2f, 0f)]);
    }
}
