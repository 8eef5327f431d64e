using System.Numerics;
using Fraymark.Players;
using SmartCameras;
using SmartCameraShakes;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Rendering;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Cameras;

/// <summary>A world with the game's real camera (brain, manager, shake) and helpers to author managed cameras.</summary>
public abstract class CameraWorld : HostedWorld
{
    protected CameraWorld()
    {
        Host.FrameDeltaTime = 0.1f;
        Host.SetScreenSize(800, 600);
        var obj = new SceneObject("main camera");
        Camera = obj.AddComponent<Camera>();
        Brain = obj.AddComponent<CameraBrain>();
        Manager = obj.AddComponent<SmartCamera>();
        obj.AddComponent<SmartCameraShake>();
    }

    protected Camera Camera { get; }

    protected CameraBrain Brain { get; }

    protected SmartCamera Manager { get; }

    /// <summary>Builds the camera's object switched off and switches it on once authored, as a scene builder does.</summary>
    protected static T AddCamera<T>(string name, Action<T>? author = null)
        where T : ManagedCamera, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.AddComponent<VirtualCamera>();
        var camera = obj.AddComponent<T>();
        author?.Invoke(camera);
        obj.SetActive(true);
        return camera;
    }

    protected static Player AddPlayer(Vector3 position)
    {
        var obj = new SceneObject("player");
        obj.Transform.Position = position;
        return obj.AddComponent<Player>();
    }
}
