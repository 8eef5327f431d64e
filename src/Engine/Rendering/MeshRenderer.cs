namespace Tundrels.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, for cameras whose mask holds the object's layer.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    internal override void Collect(RenderWorld world)
    {
        if (Mesh is not { TriangleCount: > 0 } mesh || Material is not { } material)
        {
            return;
        }

        var localToWorld = Transform.LocalToWorldMatrix;
        world.AddCandidate(mesh, material, localToWorld, mesh.Bounds.Transformed(localToWorld), SceneObject.Layer, new SubMesh(0, mesh.Indices.Length));
    }
}
