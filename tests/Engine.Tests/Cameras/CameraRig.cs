/*
 * Builds a world with no window for the camera tests: a host with a fixed frame time, a screen
 * size, and one object holding both the real camera and its brain. The host is made first, because
 * the scene objects are created without naming a world. Tests place virtual cameras and targets,
 * call `Host.Step()`, then read the pose from `Camera`.
 */
using System.Numerics;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Cameras;

/// <summary>A headless world with a real camera under a brain, and helpers to place virtual cameras and targets.</summary>
internal sealed class CameraRig
{
    public CameraRig(int width = 800, int height = 600, float frameTime = 0.1f)
    {
        Host = new HeadlessHost(frameDeltaTime: frameTime);
        Host.SetScreenSize(width, height);
        var obj = new SceneObject("main camera");
        Camera = obj.AddComponent<Camera>();
        Brain = obj.AddComponent<CameraBrain>();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    public VirtualCamera AddVirtual(string name, Vector3 position, int priority = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var camera = obj.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }

    /// <summary>
    /// Static because a target needs nothing from the rig, but a rig must already exist so that the
    /// new object has a world to join.
    /// </summary>
    public static Transform AddTarget(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }
}
