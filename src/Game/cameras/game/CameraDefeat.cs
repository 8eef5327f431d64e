using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Cameras;

/// <summary>
/// The view once a match is lost. A fall lies back from where the player faced, so the camera
/// stands high over the feet on that side: the figure reads upright, head at the top, whichever
/// way the player was turned when it fell.
/// </summary>
public sealed class CameraDefeat : EndGameCamera
{
    protected override Vector3 OffsetDirection(Vector3 authored)
    {
        var facing = (Player?.PlayerVisual?.Transform ?? Player?.Transform)?.Forward ?? Vector3.UnitZ;
        facing = facing with { Y = 0f };
        if (facing.LengthSquared() < 1e-6f)
        {
            return authored;
        }

        // The authored offset is for a player facing +z; turn it with the player.
        var yaw = MathF.Atan2(facing.X, facing.Z) * MathX.Rad2Deg;
        var turned = Vector3.Transform(authored with { Z = MathF.Abs(authored.Z) }, Rotations.Euler(0f, yaw, 0f));
        return Vector3.Normalize(turned);
    }
}
