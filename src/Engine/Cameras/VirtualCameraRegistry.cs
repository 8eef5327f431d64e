using System.Runtime.CompilerServices;

namespace Tundrels.Engine.Cameras;

/// <summary>The enabled virtual cameras of a world, in the order they were enabled.</summary>
internal sealed class VirtualCameraRegistry
{
    private static readonly ConditionalWeakTable<World, VirtualCameraRegistry> Worlds = [];

    private readonly List<VirtualCamera> cameras = [];

    public static VirtualCameraRegistry Of(World world) => Worlds.GetValue(world, static _ => new VirtualCameraRegistry());

    public void Add(VirtualCamera camera)
    {
        cameras.Remove(camera);
        cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera) => cameras.Remove(camera);

    /// <summary>The highest priority; among equals the one enabled last, so a newly enabled camera takes over.</summary>
    public VirtualCamera? Live()
    {
        VirtualCamera? best = null;
        foreach (var camera in cameras)
        {
            if (best is null || camera.Priority >= best.Priority)
            {
                best = camera;
            }
        }

        return best;
    }
}
