using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Cameras;

/// <summary>
/// Turns the camera, without rolling it, so that its <see cref="VirtualCamera.LookAt"/> target lands
/// at a chosen place of the picture.
/// </summary>
[Serializable]
public sealed class ScreenPositionAim : CameraAim
{
    /// <summary>Fraction of the picture's width from its left edge.</summary>
    public float ScreenX { get; set; } = 0.5f;

    /// <summary>Fraction of the picture's height from its top edge: this one grows downwards.</summary>
    public float ScreenY { get; set; } = 0.5f;

    public override Quaternion Aim(VirtualCamera camera, in CameraState state, in CameraFrame frame)
    {
        if (camera.LookAt is not { } target)
        {
            return state.Rotation;
        }

        var toTarget = (target.Position - state.Position).Normalized();
        if (toTarget == Vector3.Zero)
        {
            return state.Rotation;
        }

        // The target's direction in view space when it sits at (ScreenX, ScreenY).
        var halfHeight = MathF.Tan(state.FieldOfView * 0.5f * MathX.Deg2Rad);
        var a = ((ScreenX * 2f) - 1f) * halfHeight * frame.Aspect;
        var b = (1f - (ScreenY * 2f)) * halfHeight;
        var length = MathF.Sqrt((a * a) + (b * b) + 1f);

        // Pitch first: only it changes the height of the view direction. With p the pitch,
        // the view direction's y is (b cos p - sin p) / length = rho cos(p + alpha) / length.
        var rho = MathF.Sqrt((b * b) + 1f);
        var alpha = MathF.Atan2(1f, b);
        var pitch = MathF.Acos(Math.Clamp(toTarget.Y * length / rho, -1f, 1f)) - alpha;

        // Then yaw: turn the pitched direction until it points the target's way across the ground.
        var pitchedX = a;
        var pitchedZ = (b * MathF.Sin(pitch)) + MathF.Cos(pitch);
        var yaw = MathF.Atan2(toTarget.X, toTarget.Z) - MathF.Atan2(pitchedX, pitchedZ);
        return Rotations.Euler(pitch * MathX.Rad2Deg, yaw * MathX.Rad2Deg, 0f);
    }
}
