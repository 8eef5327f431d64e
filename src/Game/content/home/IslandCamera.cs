using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;

namespace Tundrels.Content.Home;

/// <summary>The island cameras' common make: a virtual camera that follows one point at an offset its managed camera sets, looking at another.</summary>
public static class IslandCamera
{
    public static T Create<T>(string name, float fieldOfView, Transform follow, Transform lookAt)
        where T : ManagedVirtualCamera, new()
    {
        ArgumentNullException.ThrowIfNull(follow);
        ArgumentNullException.ThrowIfNull(lookAt);
        var obj = new SceneObject(name);
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        virtualCamera.FieldOfView = fieldOfView;
        virtualCamera.Follow = follow;
        virtualCamera.LookAt = lookAt;
        virtualCamera.Body = new FollowOffsetBody();
        var camera = obj.AddComponent<T>();
        camera.virtualCamera = virtualCamera;
        return camera;
    }
}
