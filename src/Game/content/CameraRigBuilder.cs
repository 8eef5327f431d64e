using SmartCameras;
using SmartCameraShakes;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>The one real camera of the game: it renders whichever virtual camera of the current scene is live, and shakes.</summary>
public static class CameraRigBuilder
{
    public static SmartCamera Build()
    {
        // Built inactive so the manager wakes with its camera and brain already wired.
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.SetActive(false);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.ClearColor = Color.FromHex("#8FD3F4");
        var brain = obj.AddComponent<CameraBrain>();
        obj.AddComponent<SmartCameraShake>();
        var manager = obj.AddComponent<SmartCamera>();
        manager.camera = camera;
        manager.cameraBrain = brain;
        manager.cameraList = obj.AddComponent<CameraList>();
        obj.SetActive(true);
        return manager;
    }
}
