/*
 * Checks what the built-in humanoid controller looks like on a character: gestures, death,
 * running, the held action pose and the victory jump. Tests set a trigger, bool or speed by the
 * controller's own names, run the headless host for a while, and judge the pose by limb directions
 * and hip height rather than exact rotations. The thresholds leave room for motions to be retuned.
 * Snapshots are compared only where the pose must stand perfectly still.
 */
using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Hosting;
using H = Tundrels.Engine.Animation.HumanoidAnimatorController;

namespace Tundrels.Engine.Tests.Animation.Procedural;

public class HumanoidMotionTests
{
    private readonly HeadlessHost host = new();

    // Half-way through each gesture: which arms are above the shoulders, and how the hips stand.
    [Theory]
    [InlineData(H.Hello, H.HelloState, false, true, false)]
    [InlineData(H.Cheer, H.CheerState, true, true, false)]
    [InlineData(H.ActionTrigger, H.ActionState, false, false, true)]
    public void GestureShowsItsPoseThenReturnsToLocomotionAfterItsLength(string trigger, string state, bool leftUp, bool rightUp, bool crouched)
    {
        var rig = new TestRig(host);
        // The length is read from the controller, so the test keeps working when a gesture is made
        // longer or shorter.
        var length = rig.Animator.Controller!.FindState(state)!.Length;
        host.RunFrames(5);
        rig.Animator.SetTrigger(trigger);
        // The length is counted from when the state is entered, not from when the trigger is set.
        Assert.True(rig.RunUntilState(state));

        host.RunSeconds(length * 0.5f);
        Assert.Equal(leftUp, rig.LimbDirection(HumanoidBone.ArmL).Y > 0.3f);
        Assert.Equal(rightUp, rig.LimbDirection(HumanoidBone.ArmR).Y > 0.3f);
        // Standing hips are at 0.55, so anything below 0.5 is a crouch.
        Assert.Equal(crouched, rig[HumanoidBone.Hips].LocalPosition.Y < 0.5f);

        Assert.Equal(state, rig.Animator.CurrentStateName);
        // The second half plus a small margin takes the gesture just past its end.
        host.RunSeconds(length * 0.5f + 0.05f);
        Assert.Equal(H.LocomotionState, rig.Animator.CurrentStateName);
        // Time for the blend back to finish before the arm is expected to hang down again.
        host.RunSeconds(0.5f);
        Assert.True(rig.LimbDirection(HumanoidBone.ArmR).Y < -0.9f);
    }

    [Fact]
    public void KilledFallsOnItsBackAndStaysDownWhateverIsAskedAfter()
    {
        var rig = new TestRig(host);
        // Death starts from a run, so leftover leg swing would show up in the lying pose.
        rig.Animator.SetFloat(H.Speed, 1f);
        host.RunSeconds(0.5f);
        rig.Animator.SetTrigger(H.Killed);
        host.RunSeconds(2f);
        var lying = rig.Snapshot();

        // Two triggers and a bool try to pull the character out; a dead one must ignore them.
        rig.Animator.SetTrigger(H.Hello);
        rig.Animator.SetTrigger(H.Win);
        rig.Animator.SetBool(H.ActionToggle, true);
        host.RunSeconds(3f);

        Assert.Equal(H.KilledState, rig.Animator.CurrentStateName);
        // The pose is identical three seconds later, so not even breathing goes on in this state.
        Assert.Equal(lying, rig.Snapshot());
        Assert.InRange(rig[HumanoidBone.Hips].Position.Y, 0.15f, 0.35f);

        // On its back: the trunk points backwards along the ground, the legs forwards.
        Assert.True(rig[HumanoidBone.Spine].Up.Z < -0.9f);
        Assert.True(rig.LimbDirection(HumanoidBone.LegL).Z > 0.8f);
    }

    [Fact]
    public void RunSwingsTheLegsInOppositionWiderAndFasterWithSpeed()
    {
        // The stride count at speed 0 is ignored, since a tiny sway could cross the vertical
        // without being a step.
        var (still, _) = Run(0f);
        var (jog, jogSteps) = Run(0.3f);
        var (run, runSteps) = Run(1f);

        Assert.True(still < 1f, $"standing legs swing {still}°");
        Assert.InRange(jog, 15f, 45f);
        // Speed must widen the swing as well as quicken it; the next check covers the pace.
        Assert.True(run > jog * 1.5f, $"run {run}° against jog {jog}°");
        Assert.True(runSteps > jogSteps, $"{runSteps} strides running against {jogSteps} jogging");
    }

    [Fact]
    public void ActionPoseIsHeldWhileTheToggleIsOn()
    {
        var rig = new TestRig(host);
        rig.Animator.SetBool(H.ActionToggle, true);
        host.RunSeconds(2f);
        Assert.Equal(H.ActionHoldState, rig.Animator.CurrentStateName);
        // Taken after two seconds, when the blend into the pose is over; an earlier snapshot would
        // still be changing.
        var held = rig.Snapshot();
        host.RunSeconds(1f);
        Assert.Equal(held, rig.Snapshot());
        Assert.True(rig[HumanoidBone.Hips].LocalPosition.Y < 0.5f);

        rig.Animator.SetBool(H.ActionToggle, false);
        host.RunSeconds(0.5f);
        Assert.Equal(H.LocomotionState, rig.Animator.CurrentStateName);
        Assert.Equal(0.55f, rig[HumanoidBone.Hips].LocalPosition.Y, 1);
    }

    [Fact]
    public void WinJumpsWithArmsUpUntilAnotherTrigger()
    {
        var rig = new TestRig(host);
        rig.Animator.SetTrigger(H.Win);
        var highest = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            // The jump is brief, so its peak is tracked over five seconds instead of being read at
            // the end.
            highest = MathF.Max(highest, rig[HumanoidBone.Hips].Position.Y);
        }

        // Still in the state after five seconds: unlike the gestures, winning has no end of its
        // own.
        Assert.Equal(H.WinState, rig.Animator.CurrentStateName);
        Assert.True(highest > 0.7f, $"hips rose to {highest}");
        Assert.True(rig.LimbDirection(HumanoidBone.ArmL).Y > 0.5f && rig.LimbDirection(HumanoidBone.ArmR).Y > 0.5f);

        rig.Animator.SetTrigger(H.Cheer);
        Assert.True(rig.RunUntilState(H.CheerState));
    }

    // The left leg's largest swing over three seconds, and how many times it passed forward through the vertical.
    private (float Swing, int Strides) Run(float speed)
    {
        // A host of its own for each speed keeps the earlier runs' characters and elapsed time out
        // of this one.
        var rig = new TestRig(new HeadlessHost());
        rig.Animator.SetFloat(H.Speed, speed);
        var swing = 0f;
        var strides = 0;
        var wasForward = false;
        for (var frame = 0; frame < 180; frame++)
        {
            rig.Host.Step();
            var left = rig.LimbDirection(HumanoidBone.LegL);
            var right = rig.LimbDirection(HumanoidBone.LegR);
            swing = MathF.Max(swing, rig.TurnOf(HumanoidBone.LegL));
            // Near the vertical both legs are close to 0 and their signs mean little, so
            // opposition is checked only once the leg is clearly out.
            if (MathF.Abs(left.Z) > 0.05f)
            {
                Assert.True(MathF.Sign(left.Z) != MathF.Sign(right.Z), "the legs swing together");
            }

            var forward = left.Z > 0f;
            // A stride is counted on the change from back to front, so a leg that stays forward
            // for many frames adds one, not many.
            strides += forward && !wasForward ? 1 : 0;
            wasForward = forward;
        }

        return (swing, strides);
    }
}
