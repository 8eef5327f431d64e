using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// The world's cameras, mesh renderers and lights. Components add themselves when
/// enabled and leave when disabled, so building a frame never searches the scenes.
/// </summary>
public sealed class RenderWorld(World world)
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<DirectionalLight> lights = [];

    // Per-frame scratch, grown as needed and kept: what passed the per-renderer checks, once for all cameras.
    private Camera[] cameraOrder = new Camera[4];
    private Candidate[] candidates = new Candidate[256];
    private Renderer? collecting;
    private int candidateCount;

    internal World World { get; } = world;

    /// <summary>The meshes particle systems draw into this frame.</summary>
    internal Particles.ParticleMeshes ParticleMeshes { get; } = new();

    public RenderSettings Settings { get; } = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>In no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<DirectionalLight> Lights => lights;

    /// <summary>
    /// The camera tagged <see cref="Camera.MainCameraTag"/>, else the window camera with the lowest
    /// depth (overlay cameras usually sit above it).
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
            {
                if (camera.SceneObject.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }

                if (camera.TargetTexture is null && (best is null || camera.Depth < best.Depth))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    /// <summary>The light that lights the frame: the first enabled one.</summary>
    public DirectionalLight? Light => lights.Count > 0 ? lights[0] : null;

    /// <summary>Fills <paramref name="list"/> with this frame's cameras, draws and light.</summary>
    public void BuildFrame(FrameDrawList list)
    {
        list.Begin(World.Screen.Width, World.Screen.Height, Settings);
        var gathered = GatherCandidates();
        var cameraCount = SortCameras();
        for (var c = 0; c < cameraCount; c++)
        {
            var camera = cameraOrder[c];
            var pixelRect = camera.PixelRect;
            var view = camera.ViewMatrix;
            var projection = camera.CreateProjection(pixelRect.Width / pixelRect.Height);
            var frustum = new Frustum(view * projection);
            var first = list.ItemCount;
            var mask = camera.CullingMask;
            var eye = camera.Transform.Position;
            for (var i = 0; i < gathered; i++)
            {
                ref readonly var candidate = ref candidates[i];
                if ((mask & (1 << candidate.Layer)) != 0 && frustum.Intersects(candidate.WorldBounds))
                {
                    candidate.Owner.LastSeenFrame = World.Time.FrameCount;
                    list.AddItem(new DrawItem(candidate.Mesh, candidate.Material, candidate.LocalToWorld, c, candidate.Range, candidate.Bones), Vector3.DistanceSquared(eye, candidate.WorldBounds.Center));
                }
            }

            list.OrderSeeThroughLast(first);

            list.AddCamera(new CameraView(camera, view, projection, pixelRect, first, list.ItemCount - first));
        }

        if (lights.Count > 0)
        {
            var light = lights[0];
            list.SetLight(light.Direction, light.Color * light.Intensity);
        }


        // Drop the scratch references so destroyed objects are not kept alive by the last frame.
        Array.Clear(candidates, 0, gathered);
        Array.Clear(cameraOrder, 0, cameraCount);
    }

    internal void Add(Renderer renderer)
    {
        if (IsRegistered(renderer))
        {
            return;
        }

        renderer.RegistrySlot = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (!IsRegistered(renderer))
        {
            return;
        }

        // Swap the last one into the hole: O(1), and draw order among renderers carries no meaning.
        var slot = renderer.RegistrySlot;
        var last = renderers[^1];
        renderers[slot] = last;
        last.RegistrySlot = slot;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistrySlot = -1;
    }

    internal void Add(Camera camera) => AddOnce(cameras, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(DirectionalLight light) => AddOnce(lights, light);

    internal void Remove(DirectionalLight light) => lights.Remove(light);


    // A copied component carries its original's slot, so the slot alone does not prove membership.
    private bool IsRegistered(Renderer renderer) =>
        renderer.RegistrySlot >= 0 && renderer.RegistrySlot < renderers.Count && ReferenceEquals(renderers[renderer.RegistrySlot], renderer);

    private static void AddOnce<T>(List<T> list, T item)
        where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    /// <summary>Called by renderers while the frame gathers: one mesh range to offer every camera.</summary>
    internal void AddCandidate(Mesh mesh, Material material, in Matrix4x4 localToWorld, Bounds worldBounds, int layer, SubMesh range, Matrix4x4[]? bones = null)
    {
        if (candidateCount == candidates.Length)
        {
            Array.Resize(ref candidates, candidates.Length * 2);
        }

        candidates[candidateCount++] = new Candidate(mesh, material, localToWorld, worldBounds, layer, range, collecting!, bones);
    }

    private int GatherCandidates()
    {
        candidateCount = 0;
        ParticleMeshes.StartFrame();

        // Index loop: a renderer may not register or leave while the frame is built, and foreach would hide that.
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Visible && renderer.IsActiveAndEnabled)
            {
                collecting = renderer;
                renderer.Collect(this);
            }
        }

        collecting = null;
        return candidateCount;
    }

    /// <summary>Insertion sort: stable (ties keep the order cameras were enabled in) and free of allocations.</summary>
    private int SortCameras()
    {
        if (cameraOrder.Length < cameras.Count)
        {
            cameraOrder = new Camera[Math.Max(cameras.Count, cameraOrder.Length * 2)];
        }

        var count = 0;
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            var at = count++;
            while (at > 0 && DrawsBefore(camera, cameraOrder[at - 1]))
            {
                cameraOrder[at] = cameraOrder[at - 1];
                at--;
            }

            cameraOrder[at] = camera;
        }

        return count;
    }

    private static bool DrawsBefore(Camera a, Camera b)
    {
        var aOffscreen = a.TargetTexture is not null;
        var bOffscreen = b.TargetTexture is not null;
        if (aOffscreen != bOffscreen)
        {
            return aOffscreen;
        }

        return a.Depth < b.Depth;
    }

    private readonly struct Candidate(Mesh mesh, Material material, in Matrix4x4 localToWorld, Bounds worldBounds, int layer, SubMesh range, Renderer owner, Matrix4x4[]? bones)
    {
        public Matrix4x4[]? Bones { get; } = bones;

        public Renderer Owner { get; } = owner;

        public SubMesh Range { get; } = range;

        public Mesh Mesh { get; } = mesh;

        public Material Material { get; } = material;

        public Matrix4x4 LocalToWorld { get; } = localToWorld;

        public Bounds WorldBounds { get; } = worldBounds;

        public int Layer { get; } = layer;
    }
}
