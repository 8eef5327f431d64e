using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>Turns the head towards a point over the animated pose, within a neck's reach.</summary>
[Serializable]
internal sealed class HeadLook
{
    public Vector3 Target { get; set; }

    public float Weight { get; set; }

    public float MaxYaw { get; set; } = 70f;

    public float MaxPitch { get; set; } = 40f;

    public void Apply(RigBinding rig)
    {
        if (Weight <= 0f || rig[HumanoidBone.Head] is not { } head)
        {
            return;
        }

        var toTarget = Target - head.Position;
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return;
        }

        // In the frame the head has at rest on the animated body, so the limits follow where the body faces.
        var restRotation = rig.RestRotationOf(HumanoidBone.Head);
        var restFrame = (head.Parent?.Rotation ?? Quaternion.Identity) * restRotation;
        var local = Vector3.Transform(toTarget, Quaternion.Inverse(restFrame));
        var yaw = Math.Clamp(MathF.Atan2(local.X, local.Z) * MathX.Rad2Deg, -MaxYaw, MaxYaw);
        var pitch = Math.Clamp(MathF.Atan2(-local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathX.Rad2Deg, -MaxPitch, MaxPitch);

        var look = restRotation * Rotations.Euler(pitch, yaw, 0f);
        head.LocalRotation = Quaternion.Slerp(head.LocalRotation, look, MathX.Clamp01(Weight));
    }
}
