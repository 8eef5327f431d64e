using System.Numerics;

namespace Tundrels.Engine.Cameras;

/// <summary>Where a camera stands, where it looks and its lens: what a brain blends and hands to the real camera.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip)
{
    /// <summary>From <paramref name="from"/> at t = 0 to <paramref name="to"/> at t = 1, t clamped.</summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
            float.Lerp(from.FieldOfView, to.FieldOfView, t),
            float.Lerp(from.NearClip, to.NearClip, t),
            float.Lerp(from.FarClip, to.FarClip, t));
    }
}
