using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;

namespace Tundrels.Levels.DontFalls;

/// <summary>A floating log: it bobs up out of the water when it spawns and sinks, nose first, with its riders at the end.</summary>
public sealed class PlatformLog : Platform
{
    private const float SinkSeconds = 0.5f;
    private const float SinkDepth = 10f;
    private const float TipSeconds = 0.25f;
    private const float TipDegrees = 60f;
    private const float ShrinkDelay = 0.5f;
    private const float ShrinkSeconds = 0.25f;
    private const float RisesFrom = -4f;

    public ParticleSystem? spawnParticleSystem;

    // Made with the log, not at every spawn and sink.
    private readonly Action playSpawnParticles;
    private readonly Action sink;

    public PlatformLog()
    {
        playSpawnParticles = PlaySpawnParticles;
        sink = Sink;
    }

    public override void SpawnAnimation(float duration, float delay)
    {
        var model = Model;
        var rest = model.LocalPosition with { Y = 0f };
        model.LocalScale = Vector3.Zero;
        model.LocalPosition = rest with { Y = RisesFrom };
        World.Tweens.Sequence().SetTarget(this)
            .AppendInterval(delay)
            .Append(model.TweenScale(1f, duration).SetEase(Ease.OutSine))
            .Join(model.TweenLocalPosition(rest, duration).SetEase(Ease.OutBack))
            .InsertCallback(duration * 0.5f, playSpawnParticles);
    }

    public override void UnSpawn()
    {
        var log = Transform;
        var forward = log.Forward;
        var speed = PlatformManager.Instance?.Speed ?? 0f;
        log.TweenPositionY(log.Position.Y - SinkDepth, SinkSeconds).SetEase(Ease.InSine);
        log.TweenPositionZ(log.Position.Z + (forward.Z * speed * SinkSeconds), SinkSeconds).SetEase(Ease.OutSine);
        var noseDown = Vector3.Transform(forward, Rotations.AngleAxis(TipDegrees, log.Right));
        log.TweenRotation(Rotations.LookRotation(noseDown, Vector3.UnitY), TipSeconds).SetEase(Ease.InSine);

        var carriesHuman = false;
        var riders = PlayerOns;
        for (var i = 0; i < riders.Count; i++)
        {
            // Riders sink with the log; opponents vanish under the water, the human stays to be seen losing.
            var player = riders[i];
            KillRider(player);
            player.Transform.SetParent(log, worldPositionStays: true);
            if (player.Profile.Type == Profile.Types.Human)
            {
                carriesHuman = true;
            }
            else
            {
                player.Transform.TweenScale(0f, ShrinkSeconds).SetEase(Ease.InBack).SetDelay(ShrinkDelay);
            }
        }

        if (carriesHuman)
        {
            SetLayer(Setting.layerRenderMenu);
            return;
        }

        World.Tweens.Sequence().SetTarget(this)
            .AppendInterval(ShrinkDelay)
            .Append(log.TweenScale(0f, ShrinkSeconds).SetEase(Ease.InSine))
            .AppendCallback(sink);
    }

    private void PlaySpawnParticles() => spawnParticleSystem?.Play();

    private Transform Model => (visual ?? throw new InvalidOperationException($"Log '{Name}' has no model to animate.")).Transform;

    /// <summary>
    /// Gives the riders back to their controllers before the log goes: a rider destroyed with it would
    /// take its controller along before the controller counts it dead. They have shrunk out of sight by
    /// now, and the log has shrunk to nothing, so their world pose means nothing to keep.
    /// </summary>
    private void Sink()
    {
        var riders = PlayerOns;
        for (var i = 0; i < riders.Count; i++)
        {
            var player = riders[i];
            if (player.IsAlive && player.PlayerController is { IsAlive: true } controller)
            {
                player.Transform.SetParent(controller.Transform, worldPositionStays: false);
            }
        }

        World.Recycle(SceneObject);
    }
}
