using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// Anything that puts meshes into the frame: plain meshes, skinned characters, particles. Renderers
/// register with the render world while enabled, so building a frame never searches the scenes.
/// </summary>
public abstract class Renderer : Component
{
    // Position in the render world's list while enabled, so removal needs no search.
    internal int RegistrySlot = -1;

    /// <summary>Hides the renderer without disabling the component (which would also stop its registration).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The frame a camera last drew this renderer in; −1 until one does (never, on a host that draws nothing).</summary>
    public int LastSeenFrame { get; internal set; } = -1;

    /// <summary>Whether a camera drew this renderer in the frame before last or later (frames are drawn after the late update that posed them).</summary>
    public bool WasSeenLately => LastSeenFrame >= 0 && LastSeenFrame >= World.Time.FrameCount - 2;

    /// <summary>
    /// Adds this frame's draws through <see cref="RenderWorld.AddCandidate"/>; called once per built frame for
    /// a visible renderer on an active object, before any camera culls.
    /// </summary>
    internal abstract void Collect(RenderWorld world);

    protected override void OnEnable()
    {
        World.Rendering.Add(this);
        Animation.Animator.RendererSwitched(this, on: true);
    }

    protected override void OnDisable()
    {
        World.Rendering.Remove(this);
        Animation.Animator.RendererSwitched(this, on: false);
    }

    /// <summary>One draw of every sub-mesh of <paramref name="mesh"/>, each with its slot's material; slots past the list reuse the last.</summary>
    internal static void CollectSubMeshes(RenderWorld world, Mesh mesh, IReadOnlyList<Material?> materials, in Matrix4x4 localToWorld, Bounds worldBounds, int layer, Matrix4x4[]? bones = null)
    {
        if (materials.Count == 0 || mesh.TriangleCount == 0)
        {
            return;
        }

        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            var material = materials[Math.Min(i, materials.Count - 1)];
            var range = mesh.GetSubMesh(i);
            if (material is not null && range.IndexCount > 0)
            {
                world.AddCandidate(mesh, material, localToWorld, worldBounds, layer, range, bones);
            }
        }
    }
}
