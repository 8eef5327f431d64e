using SmartKiln.DesignPatterns;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Rendering;

namespace SmartCameras;

/// <summary>
/// The scene's camera manager, on the real camera beside its <see cref="CameraBrain"/>. Exactly one
/// <see cref="ManagedCamera"/> is current: the brain sees it as the top priority and blends to it.
/// </summary>
public sealed class SmartCamera : Singleton<SmartCamera>
{
    public Camera? camera;
    public CameraBrain? cameraBrain;
    public CameraList? cameraList;
    private ManagedCamera? currentManagedCamera;

    /// <summary>The camera that renders, for screen projections.</summary>
    public Camera Camera => camera
        ?? throw new InvalidOperationException($"The camera manager on '{Name}' has no camera.");

    public CameraBrain CameraBrain => cameraBrain
        ?? throw new InvalidOperationException($"The camera manager on '{Name}' has no camera brain.");

    public ManagedCamera? CurrentManagedCamera => currentManagedCamera;

    public CameraList? CameraList => cameraList;

    /// <summary>
    /// Makes <paramref name="managedCamera"/> current, blending from the current one over the given
    /// time; asking for the current camera again changes nothing, and none leaves no camera current.
    /// </summary>
    public void SwitchToCamera(ManagedCamera? managedCamera, float blendDuration, CameraBlendStyle blendStyle, Curve? customCurve)
    {
        if (managedCamera == currentManagedCamera)
        {
            return;
        }

        CameraBrain.DefaultBlend = new CameraBlend(blendStyle, blendDuration, customCurve);

        // The old camera stays on until the blend has left it.
        if (currentManagedCamera is { } previous)
        {
            previous.Deactivate(blendDuration);
            previous.VirtualCamera.Priority = -1;
        }

        currentManagedCamera = managedCamera;
        if (managedCamera is not null)
        {
            managedCamera.Activate();
            managedCamera.VirtualCamera.Priority = 1;
        }
    }

    /// <summary>Told by a managed camera as it is destroyed; the current one leaves no camera current.</summary>
    internal void Forget(ManagedCamera managedCamera)
    {
        if (managedCamera == currentManagedCamera)
        {
            currentManagedCamera = null;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        camera ??= GetComponent<Camera>();
        cameraBrain ??= GetComponent<CameraBrain>();
    }
}
