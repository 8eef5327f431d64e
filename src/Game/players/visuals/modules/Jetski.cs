using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>A rider on a jet-ski that explodes and sinks, nose down, on death.</summary>
public sealed class Jetski : PlayerVisualModule
{
    private const float SinkSeconds = 3f;
    private const float TurnSeconds = 1.5f;
    private const float RideSinkHeight = -15f;
    private const float RiderSinkHeight = -12.5f;
    private const float TumbleSpread = 0.25f;

    public Transform? rootTransform;
    public ParticleSystem? explosionParticleSystem;

    public override void Spawn() => RideKill.Spawn(rootTransform, Transform);

    public override void Kill()
    {
        Sink(rootTransform, RideSinkHeight);

        // The controller's object carries the player and its look (see Player), so the rider sinks with it.
        Sink(PlayerVisual?.Player?.Transform.Parent, RiderSinkHeight);
        explosionParticleSystem?.Play();
    }

    private void Sink(Transform? target, float height)
    {
        if (target is null)
        {
            return;
        }

        target.TweenPosition(target.Position with { Y = height }, SinkSeconds).SetEase(Ease.InSine);
        var nose = -Vector3.UnitY + (World.Random.OnUnitSphere() * TumbleSpread);
        target.TweenRotation(Rotations.LookRotation(nose, Vector3.UnitY), TurnSeconds);
    }
}
