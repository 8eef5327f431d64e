namespace Tundrels.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, for cameras whose mask holds the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    // Position in the render world's list while enabled, so removal needs no search.
    internal int RegistrySlot = -1;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Hides the mesh without disabling the component (which would also stop its registration).</summary>
    public bool Visible { get; set; } = true;

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnDisable() => World.Rendering.Remove(this);
}
