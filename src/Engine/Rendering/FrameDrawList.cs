using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>One mesh to draw for one camera.</summary>
public readonly struct DrawItem(Mesh mesh, Material material, in Matrix4x4 localToWorld, int cameraIndex, SubMesh range, Matrix4x4[]? bones = null)
{
    public Mesh Mesh { get; } = mesh;

    /// <summary>The part of the mesh's index list to draw.</summary>
    public SubMesh Range { get; } = range;

    public Material Material { get; } = material;

    public Matrix4x4 LocalToWorld { get; } = localToWorld;

    /// <summary>Index into <see cref="FrameDrawList.Cameras"/>.</summary>
    public int CameraIndex { get; } = cameraIndex;

    /// <summary>
    /// For a mesh skinned on the graphics card: each bone's bind-pose-to-world matrix, indexed by
    /// <see cref="Mesh.BoneIndices"/> (the mesh is in its bind pose and <see cref="LocalToWorld"/> is unused).
    /// The array belongs to the renderer and is rewritten every frame.
    /// </summary>
    public Matrix4x4[]? Bones { get; } = bones;
}

/// <summary>A camera as it draws this frame, with the range of <see cref="FrameDrawList.Items"/> it draws.</summary>
public readonly struct CameraView(Camera camera, in Matrix4x4 view, in Matrix4x4 projection, Rect pixelRect, int firstItem, int itemCount)
{
    public Camera Camera { get; } = camera;

    public Matrix4x4 View { get; } = view;

    public Matrix4x4 Projection { get; } = projection;

    /// <summary>Viewport in pixels from the bottom-left of the target.</summary>
    public Rect PixelRect { get; } = pixelRect;

    public RenderTexture? Target => Camera.TargetTexture;

    public Vector3 Position => Camera.Transform.Position;

    public CameraClearFlags ClearFlags => Camera.ClearFlags;

    public Color ClearColor => Camera.ClearColor;

    public int FirstItem { get; } = firstItem;

    public int ItemCount { get; } = itemCount;
}

/// <summary>
/// Everything a backend needs to draw one frame, filled by <see cref="RenderWorld.BuildFrame"/>.
/// Reused from frame to frame: its arrays only grow, so building allocates nothing once warm.
/// </summary>
public sealed class FrameDrawList
{
    private CameraView[] cameras = new CameraView[4];
    private DrawItem[] items = new DrawItem[256];
    private float[] depths = new float[256];
    private DrawItem[] seeThrough = new DrawItem[64];
    private float[] seeThroughDepths = new float[64];
    private int cameraCount;
    private int itemCount;

    /// <summary>In drawing order: cameras with a target texture first, then by depth.</summary>
    public ReadOnlySpan<CameraView> Cameras => cameras.AsSpan(0, cameraCount);

    /// <summary>All items, grouped by camera in camera order; within a camera the solid ones first, then the see-through ones farthest first.</summary>
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, itemCount);


    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool HasLight { get; private set; }

    /// <summary>The way the light travels, unit length.</summary>
    public Vector3 LightDirection { get; private set; }

    /// <summary>The light's colour times its intensity.</summary>
    public Color LightColor { get; private set; }

    public Color AmbientColor { get; private set; }

    public Color? FogColor { get; private set; }

    public float FogStart { get; private set; }

    public float FogEnd { get; private set; }

    public ReadOnlySpan<DrawItem> ItemsFor(int cameraIndex)
    {
        ref readonly var camera = ref Cameras[cameraIndex];
        return items.AsSpan(camera.FirstItem, camera.ItemCount);
    }

    internal void Begin(int screenWidth, int screenHeight, RenderSettings settings)
    {
        cameraCount = 0;
        itemCount = 0;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        HasLight = false;
        LightDirection = -Vector3.UnitY;
        LightColor = Color.Black;
        AmbientColor = settings.AmbientColor;
        FogColor = settings.FogColor;
        FogStart = settings.FogStart;
        FogEnd = settings.FogEnd;
    }

    internal void SetLight(Vector3 direction, Color color)
    {
        HasLight = true;
        LightDirection = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        LightColor = color;
    }

    internal int ItemCount => itemCount;

    /// <param name="depth">Squared distance from the camera, by which see-through items are ordered.</param>
    internal void AddItem(in DrawItem item, float depth = 0f)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref depths, depths.Length * 2);
        }

        depths[itemCount] = depth;
        items[itemCount++] = item;
    }

    /// <summary>
    /// Moves the see-through items from <paramref name="first"/> on after the solid ones, keeping the solid
    /// ones' order, and orders them farthest first (a stable insertion sort: there are few, and it allocates nothing).
    /// </summary>
    internal void OrderSeeThroughLast(int first)
    {
        var solid = first;
        var count = 0;
        for (var i = first; i < itemCount; i++)
        {
            if (!items[i].Material.IsTransparent)
            {
                items[solid] = items[i];
                depths[solid++] = depths[i];
                continue;
            }

            if (count == seeThrough.Length)
            {
                Array.Resize(ref seeThrough, seeThrough.Length * 2);
                Array.Resize(ref seeThroughDepths, seeThroughDepths.Length * 2);
            }

            var at = count++;
            while (at > 0 && seeThroughDepths[at - 1] < depths[i])
            {
                seeThrough[at] = seeThrough[at - 1];
                seeThroughDepths[at] = seeThroughDepths[at - 1];
                at--;
            }

            seeThrough[at] = items[i];
            seeThroughDepths[at] = depths[i];
        }

        Array.Copy(seeThrough, 0, items, solid, count);
        Array.Copy(seeThroughDepths, 0, depths, solid, count);
        Array.Clear(seeThrough, 0, count);
    }

    internal void AddCamera(in CameraView view)
    {
        if (cameraCount == cameras.Length)
        {
            Array.Resize(ref cameras, cameras.Length * 2);
        }

        cameras[cameraCount++] = view;
    }

}
