/*
 * Steers the bonus level's dinosaur and lets it eat, driven by the level's play signals rather
 * than by its own update. Each fixed play step turns the input into a smoothed sideways move, then
 * leans the model from that move, then looks for a person at the mouth unless a bite is under way.
 * A bite hands the person to Character.Eat, which takes it off the level's list, and a delayed
 * call ends the bite. The steps share the displacement, so steering has to run before facing.
 */
using System.Numerics;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Games;
using Utils;

namespace Tundrels.Levels.BonusMonsters;

/// <summary>
/// The dinosaur the player steers in the bonus level. It never leaves its line across the field: the
/// stick slides it sideways (forward and back only turn it), it leans toward where it goes, and it
/// eats the first person its mouth touches, one at a time.
/// </summary>
public sealed class PlayerControllerMonster : Component
{
    public const string SpeedParameter = "Speed";
    public const string EatTrigger = "Eat";

    public Animator? animator;
    public float velocityMax = 4f;
    public float velocitySmoothTime = 0.1f;
    public Vector3 moveDirectionTarget = Vector3.UnitZ;
    public float moveVelocityTarget;
    /// <summary>
    /// Velocity in units per second, not the distance of one step; Steer multiplies it by the step
    /// time, and Face divides it by velocityMax for the lean.
    /// </summary>
    public Vector3 displacement;
    public float lookAtSmoothTime = 0.1f;
    public Vector3 lookAtTarget = Vector3.UnitZ;
    public Transform? visualTransform;
    public Transform? footTransform;
    public float orientationFactor = 1f;
    public float cameraMoveFactor = 1f;
    public Transform? eatTransform;
    public float eatRadius = 2f;
    public float eatDuration = 0.5f;
    public Transform? eatMouthTransform;
    /// <summary>
    /// Holds off further bites from the catch until doneEating runs, eatDuration seconds later.
    /// </summary>
    public bool isEating;
    /// <summary>
    /// A bit mask, matching all layers until play starts and narrows it to one.
    /// </summary>
    public int layerMaskTriggerPlayer = Physics.AllLayers;

    private readonly List<Collider> touching = [];
    private readonly Action doneEating;
    private float velocity;
    /// <summary>
    /// Smoothing state that SmoothDamp carries from step to step; resetting it in mid-move would
    /// make the speed jerk.
    /// </summary>
    private float velocityVelocity;
    private float lookAtVelocity;

    // Made with the monster, not at every bite.
    public PlayerControllerMonster() => doneEating = () => isEating = false;

    /// <summary>When set, steers instead of the stick (autoplay): the input, or null for none.</summary>
    public Func<Vector2?>? AutoPilot { get; set; }

    public float Velocity => velocity;

    /// <summary>
    /// Subscriptions pair one for one with the removals in OnDisable, so a disabled dinosaur
    /// neither moves nor eats, and enabling it again does not make it step twice.
    /// </summary>
    protected override void OnEnable()
    {
        Signals.Get<LevelSceneBase.OnPlayStart>().AddListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().AddListener(OnPlayFixedUpdate);
        Signals.Get<LevelSceneBase.OnPlayEnd>().AddListener(OnPlayEnd);
    }

    protected override void OnDisable()
    {
        Signals.Get<LevelSceneBase.OnPlayStart>().RemoveListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().RemoveListener(OnPlayFixedUpdate);
        Signals.Get<LevelSceneBase.OnPlayEnd>().RemoveListener(OnPlayEnd);
    }

    private void OnPlayStart()
    {
        animator?.SetFloat(SpeedParameter, 1f);
        // Turns a layer index into a mask: index 8, say, gives 256. Game.Instance must exist by
        // the time play starts.
        layerMaskTriggerPlayer = 1 << Game.Instance!.Setting.layerTriggerPlayer;
    }

    private void OnPlayEnd() => animator?.SetFloat(SpeedParameter, 0f);

    private void OnPlayFixedUpdate()
    {
        var deltaTime = SmartTime.DeltaFixed;
        Steer(deltaTime);
        Face(deltaTime);
        if (!isEating)
        {
            TryEat();
        }
    }

    private void Steer(float deltaTime)
    {
        // A set pilot replaces the stick entirely: when it returns null the dinosaur slows down,
        // with no fallback to the joystick.
        var input = AutoPilot is { } pilot ? pilot() : JoystickInput();
        if (input is { } stick)
        {
            moveDirectionTarget = new Vector3(stick.X, 0f, stick.Y);
            moveVelocityTarget = 1f;
        }
        else
        {
            // The direction is left as it was, so the dinosaur glides to a stop the way it was
            // going.
            moveVelocityTarget = 0f;
        }

        velocity = MathX.SmoothDamp(velocity, velocityMax * moveVelocityTarget, ref velocityVelocity, velocitySmoothTime, deltaTime);
        displacement = moveDirectionTarget * velocity;

        // Only across: the dinosaur keeps its line, and the zone's sides hold it in.
        var position = Transform.Position + (new Vector3(displacement.X, displacement.Y, 0f) * deltaTime);
        // Without a bonus monster level in charge, the position is not clamped.
        if (LevelSceneBonus.Instance is LevelBonusMonster level)
        {
            position.X = Math.Clamp(position.X, level.PlayZoneMinCorner.X, level.PlayZoneMaxCorner.X);
        }

        Transform.Position = position;
    }

    private void Face(float deltaTime)
    {
        // At full speed to the right with an orientationFactor of 1 this is (1, 0, 1), a lean of
        // 45 degrees; a larger factor leans less.
        var target = ((displacement / velocityMax) with { Z = 0f }) + (orientationFactor * Vector3.UnitZ);
        // A near-zero vector has no direction to turn to, which can happen when orientationFactor
        // is 0 and the dinosaur stands still.
        if (target.LengthSquared() < 1e-12f || visualTransform is null)
        {
            return;
        }

        lookAtTarget = SmoothTurn.Toward(visualTransform, target, lookAtSmoothTime, ref lookAtVelocity, deltaTime);
        if (footTransform is not null)
        {
            footTransform.LocalPosition = footTransform.LocalPosition with { X = lookAtTarget.X * cameraMoveFactor };
        }
    }

    private void TryEat()
    {
        var centre = (eatTransform ?? Transform).Position;
        // People are found by their trigger volumes, hence Include; the list is reused so that no
        // step allocates a new one.
        var count = Physics.OverlapSphere(centre, eatRadius, touching, layerMaskTriggerPlayer, QueryTriggers.Include);
        Character? caught = null;
        for (var i = 0; i < count && caught is null; i++)
        {
            // One already in the jaws still overlaps the mouth; the bite goes to the next.
            if (touching[i].GetComponentInParent<Character>() is { IsEaten: false } person)
            {
                caught = person;
            }
        }

        if (caught is null)
        {
            return;
        }

        animator?.SetTrigger(EatTrigger);
        // Comes before the reparenting because it takes the person off the level's list, whose
        // loop would otherwise go on drifting it. With eatDuration at 0.5, the person shrinks from
        // 0.5 s over the next 0.4 s.
        caught.Eat(0.1f, eatDuration);
        isEating = true;
        if (eatMouthTransform is { } mouth)
        {
            var body = caught.Transform;
            // Keeps the world position, so the tween draws the person in from where it was caught
            // instead of snapping it to the mouth.
            body.SetParent(mouth, worldPositionStays: true);
            body.TweenLocalPosition(Vector3.Zero, eatDuration).SetEase(Ease.InOutSine);
            body.TweenLocalRotation(Rotations.Euler(0f, World.Random.Range(-180f, 180f), 0f), eatDuration * 0.5f).SetEase(Ease.InOutSine);
        }

        // Targeted at this component so that OnDestroy can cancel it.
        World.Tweens.DelayedCall(eatDuration, doneEating).SetTarget(this);
    }

    private static Vector2? JoystickInput() =>
        TundrelGameModule.Instance?.VirtualJoystick is { InputIsMinValid: true } joystick ? joystick.InputNormalized : null;

    protected override void OnDestroy() => World.Tweens.Kill(this);
}
