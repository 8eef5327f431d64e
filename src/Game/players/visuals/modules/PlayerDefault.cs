/*
 * Drives a character on foot by passing the look's speed, action, kill and win calls on as
 * animator parameters, while the spawn pop is tweened on the character object itself. Without an
 * animator the passed-on calls do nothing; without a character object the pop is skipped.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>A runner on foot: pops in at spawn and drives the character's animations.</summary>
public sealed class PlayerDefault : PlayerVisualModule
{
    public Animator? animator;
    public Transform? playerObject;

    public override void Spawn()
    {
        if (playerObject is null)
        {
            return;
        }

        // The landing height comes from this module's transform, not the character's: at 0 the
        // character jumps to 1 and bounces down to 0, keeping its X and Z.
        var rest = Transform.LocalPosition.Y;
        playerObject.LocalScale = new Vector3(0.25f);
        playerObject.TweenScale(1f, 0.1f).SetEase(Ease.OutBack);
        var position = playerObject.LocalPosition;
        playerObject.LocalPosition = position with { Y = rest + 1f };
        playerObject.TweenLocalPosition(position with { Y = rest }, 0.5f).SetEase(Ease.OutBounce);
    }

    public override void SetSpeed(float speed) => animator?.SetFloat(HumanoidAnimatorController.Speed, speed);

    public override void ActionTrigger() => animator?.SetTrigger(HumanoidAnimatorController.ActionTrigger);

    public override void ActionToggle(bool value) => animator?.SetBool(HumanoidAnimatorController.ActionToggle, value);

    public override void Kill() => animator?.SetTrigger(HumanoidAnimatorController.Killed);

    public override void Win() => animator?.SetTrigger(HumanoidAnimatorController.Win);
}
