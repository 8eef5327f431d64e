using System.Numerics;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Cameras;

/// <summary>
/// The home island camera: its target runs <see cref="cameraTargetDistance"/> ahead of the character
/// along the closed home path, wrapping round, and the camera stands outward from the island there.
/// </summary>
public sealed class CameraMenuHome : ManagedVirtualCamera
{
    public Transform? cameraTargetTransform;
    public CameraTargetGroup? cameraTargetGroup;
    public float cameraTargetDistance = 10f;
    public float distanceXZFactor = 1f;
    public float distanceYFactor = 1f;

    /// <summary>How far along the path the character is; the home level writes it as the character moves.</summary>
    public float playerPositionValue;

    public IHomePath? homePath;
    private FollowOffsetBody? offsetComponent;
    private Vector3 bPosition;
    private Vector3 bTangent;

    public void UpdatePosition(float value) => playerPositionValue = value;

    protected override void OnActivate() => offsetComponent = VirtualCameraTyped.GetBody<FollowOffsetBody>();

    protected override void LateUpdate()
    {
        if (homePath is { Length: > 0f } path && cameraTargetTransform is { } target)
        {
            var laps = (playerPositionValue + cameraTargetDistance) / path.Length;
            path.Evaluate((laps - MathF.Floor(laps)) * path.Length, out bPosition, out bTangent);
            target.SetPositionAndRotation(bPosition, Rotations.LookRotation(bTangent, Vector3.UnitY));
        }

        OutwardOffset.Apply(offsetComponent, cameraTargetGroup, distanceXZFactor, distanceYFactor);
    }
}
