using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>The pop-in and the crash shared by the ridden looks (horse, quad bike, jet-ski).</summary>
internal static class RideKill
{
    private const float SpawnSeconds = 0.5f;
    private const float CrushSeconds = 0.25f;

    /// <summary>The ride grows from nothing to the module's own scale.</summary>
    public static void Spawn(Transform? rootTransform, Transform module)
    {
        if (rootTransform is null)
        {
            return;
        }

        rootTransform.LocalScale = Vector3.Zero;
        rootTransform.TweenScale(module.LocalScale, SpawnSeconds).SetEase(Ease.InBack);
    }

    /// <summary>The ride squashes flat and the rider drops onto it, facing anywhere.</summary>
    public static void Crush(Transform? rootTransform, Transform? playerTransform, RandomSource random)
    {
        if (rootTransform is not null)
        {
            var scale = rootTransform.LocalScale;
            rootTransform.TweenScale(scale with { Y = 0.1f }, CrushSeconds).SetEase(Ease.OutBack);
        }

        if (playerTransform is not null)
        {
            var yaw = random.Range(0f, 360f);
            playerTransform.TweenLocalPosition(Vector3.Zero, CrushSeconds);
            playerTransform.TweenLocalRotation(Rotations.Euler(0f, yaw, 0f), CrushSeconds);
        }
    }
}
