/*
 * Turns the dragon's body and gaze toward the first active zone each frame and switches its breath
 * with that zone's state. Start records the resting rotation, and every later turn is a smoothed
 * yaw applied on top of it. With no active zone, the wanted yaw and look weight fall to zero and
 * the breath stops.
 */
using System.Numerics;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Levels.MonsterAttacks;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// The dragon watching its monster's strikes: it turns toward the zone under way and looks at it, and breathes
/// fire while the zone burns.
/// </summary>
internal sealed class DragonAim : Component
{
    private const float MaxTurn = 55f;
    private const float TurnSeconds = 0.35f;

    public Monster? monster;
    public Animator? animator;
    public ParticleSystem? breath;

    private Quaternion rest;
    private float yaw;
    private float yawVelocity;

    protected override void Start() => rest = Transform.Rotation;

    protected override void Update()
    {
        var target = monster is { ActivePatterns: [var zone, ..] } ? zone : null;
        var wantedYaw = 0f;
        if (target is not null)
        {
            // Measured from the resting pose, not the current one: a local offset of (10, 0, 2)
            // gives about 79 degrees, clamped to 55.
            var local = Vector3.Transform(target.Center - Transform.Position, Quaternion.Inverse(rest));
            wantedYaw = Math.Clamp(MathF.Atan2(local.X, local.Z) * MathX.Rad2Deg, -MaxTurn, MaxTurn);
            animator?.SetLookAtPosition(target.Center);
        }

        animator?.SetLookAtWeight(target is null ? 0f : 1f);
        yaw = MathX.SmoothDamp(yaw, wantedYaw, ref yawVelocity, TurnSeconds, SmartTime.Delta);
        Transform.Rotation = rest * Rotations.Euler(0f, yaw, 0f);

        var burning = target?.State == Pattern.States.Attack;
        // False without a target too. Acting only when this differs from the breath's playing
        // state avoids restarting the fire and its trigger every frame.
        if (breath is null || burning == breath.IsPlaying)
        {
            return;
        }

        if (burning)
        {
            breath.Play();
            animator?.SetTrigger(DragonAnimatorController.BreatheTrigger);
        }
        else
        {
            breath.Stop();
        }
    }
}
