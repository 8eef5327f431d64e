namespace Tundrels.Engine.Animation;

/// <summary>The controller every character uses, with the parameter and state names game code refers to.</summary>
public static class HumanoidAnimatorController
{
    /// <summary>Float: 0 standing, 1 full run, more runs harder.</summary>
    public const string Speed = "Speed";

    public const string Hello = "Hello";
    public const string Cheer = "Cheer";
    public const string Win = "Win";
    public const string Killed = "Killed";
    public const string ActionTrigger = "ActionTrigger";

    /// <summary>Bool: holds the action pose while true.</summary>
    public const string ActionToggle = "ActionToggle";

    public const string LocomotionState = "Locomotion";
    public const string HelloState = "Hello";
    public const string CheerState = "Cheer";
    public const string WinState = "Win";
    public const string KilledState = "Killed";
    public const string ActionState = "Action";
    public const string ActionHoldState = "ActionHold";

    // Where the run has fully replaced the idle; a slow walk-in below it still shows some breathing.
    private const float RunBlendSpeed = 0.2f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState(LocomotionState, new BlendMotion(Speed).Add(0f, new IdleMotion()).Add(RunBlendSpeed, new RunMotion(Speed))));
        controller.AddState(new AnimatorState(HelloState, new WaveMotion()) { Length = 2f, Next = LocomotionState, ExitDuration = 0.25f });
        controller.AddState(new AnimatorState(CheerState, new CheerMotion()) { Length = 1.6f, Next = LocomotionState, ExitDuration = 0.25f });
        controller.AddState(new AnimatorState(WinState, new VictoryMotion()));
        controller.AddState(new AnimatorState(KilledState, new FallMotion()) { Length = 1.4f, InterruptibleByAnyState = false });
        controller.AddState(new AnimatorState(ActionState, new ActionMotion()) { Length = 0.5f, Next = LocomotionState, ExitDuration = 0.12f });
        controller.AddState(new AnimatorState(ActionHoldState, new ActionMotion { Hold = true }));

        // Tried in this order: a fall wins over everything, then the gestures, then the held action.
        controller.AddAnyStateTransition(KilledState, 0.08f, TransitionCondition.Trigger(Killed));
        controller.AddAnyStateTransition(WinState, 0.2f, TransitionCondition.Trigger(Win));
        controller.AddAnyStateTransition(HelloState, 0.15f, TransitionCondition.Trigger(Hello));
        controller.AddAnyStateTransition(CheerState, 0.15f, TransitionCondition.Trigger(Cheer));
        controller.AddAnyStateTransition(ActionState, 0.06f, TransitionCondition.Trigger(ActionTrigger));
        controller.AddAnyStateTransition(ActionHoldState, 0.1f, TransitionCondition.IsTrue(ActionToggle));
        controller.AddTransition(ActionHoldState, LocomotionState, 0.15f, TransitionCondition.IsFalse(ActionToggle));
        return controller;
    }
}
