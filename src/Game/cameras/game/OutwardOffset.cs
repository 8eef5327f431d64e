using System.Numerics;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Cameras;

/// <summary>The island cameras' rule: stand outward from the island's centre on the target's side, and above it.</summary>
internal static class OutwardOffset
{
    public static void Apply(FollowOffsetBody? body, CameraTargetGroup? group, float distanceXZFactor, float distanceYFactor)
    {
        if (body is null || group is null)
        {
            return;
        }

        var outward = group.Transform.Position.Flattened().Normalized();
        body.FollowOffset = (outward * distanceXZFactor) + (Vector3.UnitY * distanceYFactor);
    }
}
