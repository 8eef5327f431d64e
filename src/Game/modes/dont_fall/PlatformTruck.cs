/*
 * Slides a truck's model in and out along local z while the truck's own transform is left alone
 * here. SpawnAnimation grows the model from nothing as it rolls to z 0, with a particle burst on
 * the way. UnSpawn drives it off, kills its riders and drops them, and recycles the scene object
 * only when that sequence ends. Both need a visual and throw without one, whereas the particle
 * system is optional.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;

namespace Tundrels.Levels.DontFalls;

/// <summary>A truck whose roof is the deck: it rolls in from far up the road and, at the end, drives out from under its riders.</summary>
public sealed class PlatformTruck : Platform
{
    private const float ArrivesFrom = -50f;
    private const float LeavesTo = 50f;
    private const float LeaveSeconds = 0.5f;
    /// <summary>
    /// The shrink starts at 0.375 s and lasts 0.125 s, so it ends with the drive-out at 0.5 s;
    /// change these three together, or the model vanishes early or holds up the recycle.
    /// </summary>
    private const float ShrinkDelay = 0.375f;
    private const float ShrinkSeconds = 0.125f;
    private const float DropSeconds = 1f;

    // Where a rider lands, from its controller: behind, on the road below the roof.
    private const float DropBack = -2f;
    private const float DropDown = -3.25f;

    public ParticleSystem? spawnParticleSystem;

    // Made with the truck, not at every spawn and leave.
    private readonly Action playSpawnParticles;
    private readonly Action recycle;

    public PlatformTruck()
    {
        playSpawnParticles = PlaySpawnParticles;
        recycle = Recycle;
    }

    public override void SpawnAnimation(float duration, float delay)
    {
        var model = Model;
        // Z is forced to 0 because a finished UnSpawn leaves the model at z 50; x and y keep their
        // current values.
        var rest = model.LocalPosition with { Z = 0f };
        model.LocalScale = Vector3.Zero;
        model.LocalPosition = rest with { Z = ArrivesFrom };
        World.Tweens.Sequence().SetTarget(this)
            .AppendInterval(delay)
            .Append(model.TweenScale(1f, duration * 0.25f).SetEase(Ease.OutSine))
            .Join(model.TweenLocalPosition(rest, duration).SetEase(Ease.OutCubic))
            .InsertCallback(duration * 0.5f, playSpawnParticles);
    }

    public override void UnSpawn()
    {
        var model = Model;
        World.Tweens.Sequence().SetTarget(this)
            .Append(model.TweenLocalPosition(model.LocalPosition with { Z = LeavesTo }, LeaveSeconds).SetEase(Ease.InCubic))
            .Insert(ShrinkDelay, model.TweenScale(0f, ShrinkSeconds).SetEase(Ease.InSine))
            .AppendCallback(recycle);
        spawnParticleSystem?.Play();

        var facing = Rotations.LookRotation(Transform.Forward, Vector3.UnitY);
        var riders = PlayerOns;
        for (var i = 0; i < riders.Count; i++)
        {
            var player = riders[i];
            KillRider(player);
            if (player.PlayerController is { } controller)
            {
                controller.Transform.Rotation = facing;
            }

            var rider = player.Transform;
            // X is kept, and InBack first pulls slightly the other way, so a rider hops before
            // falling.
            rider.TweenLocalPosition(rider.LocalPosition with { Y = DropDown, Z = DropBack }, DropSeconds).SetEase(Ease.InBack);
        }
    }

    private void PlaySpawnParticles() => spawnParticleSystem?.Play();

    private void Recycle() => World.Recycle(SceneObject);

    private Transform Model => (visual ?? throw new InvalidOperationException($"Truck '{Name}' has no model to animate.")).Transform;
}
