using System.Numerics;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Match;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Levels.DontFalls;

/// <summary>
/// Falling snow over the human that drifts along the road with the truck the human rides, so the ride
/// feels fast; the drift eases in and out as the human changes trucks.
/// </summary>
public sealed class SnowManager : PlayPhaseComponent
{
    /// <summary>Drift speed along z, world units per second, for a truck going toward +z.</summary>
    public float value = 10f;

    /// <summary>How far each step's drift may stray from the smoothed one.</summary>
    public float random = 0.2f;

    public float smoothDuration = 0.25f;
    public ParticleSystem? particleSystem;

    /// <summary>Where the snow falls from, relative to the human.</summary>
    public Vector3 offsetFromPlayer = new(0f, 9f, 5f);

    private float currentValue;
    private float velocity;
    private PlayerControllerDontFall? playerController;
    private int direction;

    protected override void OnPlayStart() =>
        playerController = MatchContext.Of(World).Players is [var human, ..] ? human.PlayerControllerHas<PlayerControllerDontFall>() : null;

    protected override void OnPlayFixedUpdate()
    {
        if (playerController is null)
        {
            return;
        }

        direction = playerController.OnWoodLog is { } platform ? (platform.FrameMovement.Z > 0f ? 1 : -1) : 0;
        currentValue = MathX.SmoothDamp(currentValue, value * direction, ref velocity, smoothDuration, SmartTime.DeltaFixed);
        if (particleSystem is not null)
        {
            particleSystem.VelocityOverLifetime = new Vector3(0f, 0f, World.Random.Range(currentValue - random, currentValue + random));
            particleSystem.Transform.Position = playerController.Transform.Position + offsetFromPlayer;
        }
    }
}
