using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Rendering;

/// <summary>Turns its object about the vertical, after every frame, so its +z faces the main camera: signs and flags stay readable.</summary>
public sealed class TurnToCamera : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var toCamera = (camera.Transform.Position - Transform.Position) with { Y = 0f };
        if (toCamera.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toCamera), Vector3.UnitY);
        }
    }
}
