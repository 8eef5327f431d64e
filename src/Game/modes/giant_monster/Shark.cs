using System.Numerics;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Scheduling;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>
/// A shark of the scenery, nothing to do with the hunt: it cruises at its own depth toward a random spot of
/// its waters, a new one every 8 seconds, and when prey swims near it hunts it a while, faster and faster.
/// </summary>
public sealed class Shark : Component
{
    private const float RetargetSeconds = 8f;
    private const float TargetSmoothTime = 3f;
    private const float TurnRadiansPerSecond = 0.35f;
    private const float HuntLength = 4f;

    public float speed = 5f;

    /// <summary>Radius of its waters about <see cref="walkCentre"/>.</summary>
    public float walkZone = 100f;

    /// <summary>The middle of its waters; the world's origin unless set, so a level can keep it clear of the play.</summary>
    public Vector3 walkCentre;
    public Transform? camRig;
    public float huntingZone = 50f;

    /// <summary>The layer its prey's colliders are on.</summary>
    public int layerFlock;

    private readonly List<Collider> prey = [];
    private Vector3 vel;
    private Vector3 target;
    private Vector3 targetCurent;
    private Vector3 targetRandom;
    private Vector3 targetFlock;
    private float startYpos;
    private float huntTime;
    private float huntSpeed = 1f;
    private float speedSh;
    private float acselSh;
    private bool hunting;

    public bool Hunting => hunting;

    /// <summary>Speeds up with the hunt: what the swim's beat is driven by.</summary>
    public float ScriptControl => speedSh;

    public float HuntSpeed => huntSpeed;

    public Vector3 TargetCurent => targetCurent;

    protected override void Awake()
    {
        startYpos = Transform.Position.Y;
        target = Transform.Position;
        huntSpeed = 1f;
        this.Repeat(RetargetSeconds, () => targetRandom = walkCentre + (World.Random.InsideUnitSphere() * walkZone), firstDelay: 0f);
    }

    protected override void LateUpdate()
    {
        var deltaTime = SmartTime.Delta;
        Hunt(deltaTime);
        Swim(deltaTime);
        if (camRig is not null)
        {
            camRig.Position = Transform.Position;
        }
    }

    private void Hunt(float deltaTime)
    {
        if (hunting)
        {
            if (huntTime < HuntLength)
            {
                huntTime += deltaTime * 0.5f;
            }

            hunting = huntTime < HuntLength;
            if (FirstPrey() is { } found)
            {
                targetFlock = found.Transform.Position;
            }

            targetCurent = targetFlock;
            huntSpeed += huntSpeed < 2.1f ? deltaTime * 0.2f : 0f;
            acselSh += acselSh < 0.6f ? deltaTime * 0.1f : 0f;
        }
        else
        {
            targetCurent = targetRandom;
            if (huntTime > 0f)
            {
                huntTime -= deltaTime;
            }
            else if (FirstPrey() is not null)
            {
                hunting = true;
            }

            huntSpeed -= huntSpeed > 1f ? deltaTime * 0.2f : 0f;
            acselSh -= acselSh > 0f ? deltaTime * 0.1f : 0f;
        }

        if (acselSh >= 0f)
        {
            speedSh += deltaTime * acselSh;
        }
    }

    // Toward the smoothed target at its own depth, turning no faster than a big fish can.
    private void Swim(float deltaTime)
    {
        var smoothed = MathX.SmoothDamp(target, targetCurent, ref vel, TargetSmoothTime, deltaTime);
        target = new Vector3(smoothed.X, startYpos, smoothed.Z);
        var position = Transform.Position;
        var toTarget = target - position;
        if (toTarget.LengthSquared() > 1e-6f)
        {
            var wanted = Rotations.LookRotation(toTarget, Vector3.UnitY);
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, wanted, deltaTime * TurnRadiansPerSecond * MathX.Rad2Deg);
        }

        Transform.Position = position + (Transform.Forward * (deltaTime * huntSpeed * speed));
    }

    private Collider? FirstPrey() =>
        Physics.OverlapSphere(Transform.Position, huntingZone, prey, 1 << layerFlock, QueryTriggers.Include) > 0 ? prey[0] : null;
}
