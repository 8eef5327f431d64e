/*
 * Tests the animator's state machine apart from the humanoid motions: parameters, transition
 * conditions, triggers, timed states and cross-fades. Small controllers are built from a motion
 * that turns one arm by a known angle, so the arm's rotation shows which state is posing the
 * character and how far a fade has got. A test sets parameters, steps the headless host and then
 * reads the state name and the arm's turn. Parameters take effect only when a frame runs, so the
 * order of setting and stepping matters throughout.
 */
using Tundrels.Engine.Animation;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Animation.Procedural;

public class AnimatorStateMachineTests
{
    /// <summary>
    /// The arm is at 0° in this state and at 90° in Raised, unless a test defines the motion
    /// differently.
    /// </summary>
    private const string Rest = "Rest";
    private const string Raised = "Raised";

    /// <summary>
    /// New for each test case, so time and characters do not carry over.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void ParametersAreCreatedWhenSetAndReadAsDefaultsBefore()
    {
        var animator = new TestRig(host, Controller()).Animator;

        // Reading a name that was never set gives the type's default instead of throwing, so
        // callers need not declare parameters first.
        Assert.Equal(0f, animator.GetFloat("never"));
        Assert.Equal(0, animator.GetInt("never"));
        Assert.False(animator.GetBool("never"));
        Assert.False(animator.IsTriggerSet("never"));

        animator.SetFloat("f", 2.5f);
        animator.SetInt("i", -3);
        animator.SetBool("b", true);
        animator.SetTrigger("t");
        Assert.Equal(2.5f, animator.GetFloat("f"));
        Assert.Equal(-3, animator.GetInt("i"));
        Assert.True(animator.GetBool("b"));
        Assert.True(animator.IsTriggerSet("t"));

        // Each type has its own names.
        Assert.Equal(0, animator.GetInt("f"));

        // A trigger can be withdrawn before any transition has used it.
        animator.ResetTrigger("t");
        Assert.False(animator.IsTriggerSet("t"));
    }

    // The transition Rest -> Raised carries one condition; the parameter is then set (or not) to a value.
    [Theory]
    [InlineData(ConditionKind.TriggerSet, 0f, "trigger", 0f, true)]
    [InlineData(ConditionKind.TriggerSet, 0f, "none", 0f, false)]
    [InlineData(ConditionKind.IsTrue, 0f, "bool", 1f, true)]
    [InlineData(ConditionKind.IsTrue, 0f, "none", 0f, false)]
    [InlineData(ConditionKind.IsFalse, 0f, "none", 0f, true)]
    [InlineData(ConditionKind.IsFalse, 0f, "bool", 1f, false)]
    [InlineData(ConditionKind.Greater, 0.5f, "float", 0.6f, true)]
    [InlineData(ConditionKind.Greater, 0.5f, "float", 0.5f, false)]
    [InlineData(ConditionKind.Less, 0.5f, "none", 0f, true)]
    [InlineData(ConditionKind.Less, 0.5f, "float", 0.5f, false)]
    [InlineData(ConditionKind.IntEquals, 3f, "int", 3f, true)]
    [InlineData(ConditionKind.IntEquals, 3f, "int", 2f, false)]
    public void TransitionIsTakenWhenItsConditionHolds(ConditionKind kind, float threshold, string set, float value, bool taken)
    {
        var controller = Controller();
        // The one threshold column serves both float and int conditions; the cast matters only to
        // IntEquals, which compares the whole number.
        controller.AddTransition(Rest, Raised, 0.1f, new TransitionCondition(kind, "p", threshold, (int)threshold));
        var rig = new TestRig(host, controller);
        // "none" matches no case and leaves the parameter unset, so those rows test the defaults:
        // an unset bool satisfies IsFalse, and an unset float counts as 0, which is less than 0.5.
        // Rows with the value equal to the threshold show that Greater and Less are strict.
        switch (set)
        {
            case "trigger": rig.Animator.SetTrigger("p"); break;
            case "bool": rig.Animator.SetBool("p", value != 0f); break;
            case "float": rig.Animator.SetFloat("p", value); break;
            case "int": rig.Animator.SetInt("p", (int)value); break;
        }

        // Long enough for the 0.1 s fade to finish, so the arm reads the full 0° or 90° and not a
        // blend.
        host.RunSeconds(0.5f);
        Assert.Equal(taken ? Raised : Rest, rig.Animator.CurrentStateName);
        Assert.Equal(taken ? 90f : 0f, rig.TurnOf(HumanoidBone.ArmR), 2);
    }

    [Fact]
    public void TriggerWaitsForATransitionThatNeedsItAndIsConsumedByIt()
    {
        var controller = Controller();
        controller.AddState(new AnimatorState("Other", new Raise(HumanoidBone.ArmL, 45f)));
        // Transitions here take no time, so a single step is enough to see the new state.
        controller.AddTransition(Rest, "Other", 0f, TransitionCondition.IsTrue("go"));
        // Permission to re-enter the state matters at the end, where the trigger could otherwise
        // restart Raised only from outside.
        controller.AddAnyStateTransition(Raised, 0f, TransitionCondition.Trigger("t")).CanTransitionToSelf = true;
        controller.AddTransition("Other", Rest, 0f, TransitionCondition.Trigger("back"));
        var animator = new TestRig(host, controller).Animator;

        // No transition from Rest needs "back", so it stays set.
        animator.SetTrigger("back");
        animator.SetBool("go", true);
        host.Step();
        Assert.Equal("Other", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("back"));
        // Cleared before returning, or Rest would lead straight back to Other.
        animator.SetBool("go", false);
        host.Step();
        Assert.Equal(Rest, animator.CurrentStateName);
        // The trigger set two steps earlier is used up by the first transition that asks for it.
        Assert.False(animator.IsTriggerSet("back"));

        // A self transition restarts the state once per trigger, not every frame.
        animator.SetTrigger("t");
        host.RunFrames(30);
        Assert.Equal(Raised, animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("t"));
        // Thirty frames are about half a second. A restart on each frame would keep the state's
        // time near zero.
        Assert.True(animator.CurrentStateTime > 0.4f);
    }

    // The one-shot sweeps the arm at 180°/s for half a second, then hands over to Rest or, with no next state, holds.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneShotEndsAfterItsLength(bool handsOver)
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState(Rest, new Raise(HumanoidBone.ArmR, 0f)));
        controller.AddState(new AnimatorState(Raised, new Raise(HumanoidBone.ArmR, 0f, perSecond: 180f))
        {
            Length = 0.5f,
            Next = handsOver ? Rest : null,
            ExitDuration = 0.1f,
        });
        // The zero fade puts the arm under the one-shot's control at once, so its angle follows
        // the state's time directly.
        controller.AddAnyStateTransition(Raised, 0f, TransitionCondition.Trigger("go"));
        var rig = new TestRig(host, controller);
        rig.Animator.SetTrigger("go");
        // This step takes the trigger, so the waits below count from the start of the one-shot.
        host.Step();

        host.RunSeconds(0.45f);
        Assert.Equal(Raised, rig.Animator.CurrentStateName);
        // The two waits, 0.45 s and 0.1 s, bracket the length of 0.5 s: still in the state before
        // it, past the end after it.
        host.RunSeconds(0.1f);
        Assert.Equal(handsOver ? Rest : Raised, rig.Animator.CurrentStateName);
        host.RunSeconds(1f);
        // Without a next state the time stops at the length: 180°/s * 0.5 s = 90°. If it ran on,
        // the arm would keep turning during the extra second.
        Assert.Equal(handsOver ? 0f : 90f, rig.TurnOf(HumanoidBone.ArmR), 2);
    }

    // A half-second fade from the arm at rest to the arm at 90°; optionally cut short half-way by a fade back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CrossFadeMovesTheBonesWithoutJumps(bool interrupted)
    {
        var controller = Controller();
        controller.AddTransition(Rest, Raised, 0.5f, TransitionCondition.Trigger("up"));
        // The way back starts from Raised, which is already the current state while the fade
        // towards it is still running; that is what allows the interruption.
        controller.AddTransition(Raised, Rest, 0.5f, TransitionCondition.Trigger("down"));
        var rig = new TestRig(host, controller);
        // One frame first, so the starting rotation read below is a posed one.
        host.Step();
        rig.Animator.SetTrigger("up");

        var largestStep = 0f;
        var previous = rig[HumanoidBone.ArmR].LocalRotation;
        for (var frame = 0; frame < 90; frame++)
        {
            // Frame 15 is a quarter of a second in, half of the fade. The new fade must start from
            // the blended pose; starting from the full 90° would show as a jump.
            if (interrupted && frame == 15)
            {
                rig.Animator.SetTrigger("down");
            }

            host.Step();
            var rotation = rig[HumanoidBone.ArmR].LocalRotation;
            // The largest turn between neighbouring frames is kept, because a jump lasts a single
            // frame and would be lost in an average.
            largestStep = MathF.Max(largestStep, Rotations.Angle(previous, rotation));
            previous = rotation;
        }

        // A linear fade moves 3° a frame; the eased one peaks at π/2 times that.
        Assert.InRange(largestStep, 3f, 5f);
        Assert.Equal(interrupted ? 0f : 90f, rig.TurnOf(HumanoidBone.ArmR), 2);
        Assert.False(rig.Animator.IsInTransition);
    }

    [Fact]
    public void PlayGoesToAStateAndUnknownNamesAreRefused()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState(Rest, new Raise(HumanoidBone.ArmR, 0f)));
        var rig = new TestRig(host, controller);

        // State names are the keys for transitions and Play, so a duplicate is refused.
        Assert.Throws<ArgumentException>(() => controller.AddState(new AnimatorState(Rest, new Raise(HumanoidBone.ArmR, 0f))));
        // Both ends of a transition must exist when it is added, so states go in before the
        // transitions that name them.
        Assert.Throws<ArgumentException>(() => controller.AddTransition(Rest, "Missing", 0f));
        Assert.Throws<ArgumentException>(() => rig.Animator.Play("Missing"));

        // Added after the character was built, which shows the animator sees later additions to
        // its controller. Refusing any-state transitions does not stop Play from entering.
        controller.AddState(new AnimatorState(Raised, new Raise(HumanoidBone.ArmR, 90f)) { InterruptibleByAnyState = false });
        rig.Animator.Play(Raised);
        host.Step();
        // The full 90° after one step shows that Play switches without a fade.
        Assert.Equal(90f, rig.TurnOf(HumanoidBone.ArmR), 2);
    }

    /// <summary>
    /// Rest goes in first and is the state a new character begins in. There are no transitions yet,
    /// so each test adds only the ones it examines.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState(Rest, new Raise(HumanoidBone.ArmR, 0f)));
        controller.AddState(new AnimatorState(Raised, new Raise(HumanoidBone.ArmR, 90f)));
        return controller;
    }

    /// <summary>Turns one bone forward by a fixed angle, plus an angle growing with the state's time.</summary>
    private sealed class Raise(HumanoidBone bone, float degrees, float perSecond = 0f) : Motion
    {
        /// <summary>
        /// The angle depends only on the state's time, not on earlier samples: at 180° per second
        /// and time 0.25 it is 45°. The turn is about the X axis, starting from the bone's rest.
        /// </summary>
        public override void Sample(MotionContext context, Pose pose) => pose.Rotate(bone, degrees + perSecond * context.Time, 0f, 0f);
    }
}
