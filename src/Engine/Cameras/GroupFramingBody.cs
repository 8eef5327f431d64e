using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Cameras;

/// <summary>
/// Backs the camera away from the <see cref="CameraTargetGroup"/> it follows, along its own view
/// direction, until the group's sphere fills <see cref="FrameFraction"/> of the picture.
/// </summary>
[Serializable]
public sealed class GroupFramingBody : CameraBody
{
    /// <summary>Share of the picture's shorter side the group's diameter takes, 0 to 1.</summary>
    public float FrameFraction { get; set; } = 0.8f;

    /// <summary>Keeps the camera off a group too small to frame, such as a single point.</summary>
    public float MinimumDistance { get; set; } = 1f;

    public override Vector3 Place(VirtualCamera camera, in CameraState state, in CameraFrame frame)
    {
        if (camera.Follow?.SceneObject.GetComponent<CameraTargetGroup>() is not { IsEmpty: false } group)
        {
            return state.Position;
        }

        var halfHeight = MathF.Tan(state.FieldOfView * 0.5f * MathX.Deg2Rad);
        var halfShorter = halfHeight * MathF.Min(1f, frame.Aspect);
        var fit = MathF.Atan(halfShorter * Math.Clamp(FrameFraction, 0.01f, 1f));
        var distance = MathF.Max(MinimumDistance, group.Radius / MathF.Sin(fit));
        var forward = Vector3.Transform(Vector3.UnitZ, state.Rotation);
        return group.Transform.Position - (forward * distance);
    }
}
