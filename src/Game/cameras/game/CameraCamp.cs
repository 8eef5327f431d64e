using SmartCameras;
using Tundrels.Engine.Cameras;

namespace Tundrels.Cameras;

/// <summary>The camp view: stands outward from the island's centre on the side of its target group.</summary>
public sealed class CameraCamp : ManagedVirtualCamera
{
    public CameraTargetGroup? cameraTargetGroup;
    public float distanceXZFactor = 1f;
    public float distanceYFactor = 1f;
    private FollowOffsetBody? offsetComponent;

    protected override void OnActivate() => offsetComponent = VirtualCameraTyped.GetBody<FollowOffsetBody>();

    protected override void LateUpdate() =>
        OutwardOffset.Apply(offsetComponent, cameraTargetGroup, distanceXZFactor, distanceYFactor);
}
