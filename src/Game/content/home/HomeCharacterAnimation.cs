/*
 * Create assembles a fresh controller for the home character on each call: three states first,
 * then one transition into each through Mode. Parameter names and mode numbers come from
 * CharacterVisual, so the two classes must agree.
 */
using Tundrels.Engine.Animation;
using Tundrels.Levels.MenuHomes.Characters;

namespace Tundrels.Content.Home;

/// <summary>
/// The home character's states, picked by "Mode" whenever "ModeTrigger" fires: a wave, the
/// idle-to-run blend on "LocomotionSpeed", or a cheer. The gestures settle back into the blend.
/// </summary>
public static class HomeCharacterAnimation
{
    private const string HelloState = "Hello";
    private const string LocomotionState = "Locomotion";
    private const string YoupiState = "Youpi";
    private const float RunBlendSpeed = 0.2f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        // The same speed parameter picks the blend and feeds the run motion: idle sits at 0 and
        // the run at 0.2, so low speeds already reach the full run.
        controller.AddState(new AnimatorState(LocomotionState, new BlendMotion(CharacterVisual.LocomotionSpeed)
            .Add(0f, new IdleMotion())
            .Add(RunBlendSpeed, new RunMotion(CharacterVisual.LocomotionSpeed))));
        controller.AddState(new AnimatorState(HelloState, new WaveMotion()) { Length = 2f, Next = LocomotionState, ExitDuration = 0.25f });
        controller.AddState(new AnimatorState(YoupiState, new CheerMotion()) { Length = 1.6f, Next = LocomotionState, ExitDuration = 0.25f });
        Mode(controller, HelloState, CharacterVisual.ModeHello);
        Mode(controller, LocomotionState, CharacterVisual.ModeLocomotion);
        Mode(controller, YoupiState, CharacterVisual.ModeYoupi);
        return controller;
    }

    /// <summary>
    /// Links one mode number to one state from anywhere. The trigger alone is not enough: the
    /// integer must match too.
    /// </summary>
    private static void Mode(AnimatorController controller, string state, int mode) =>
        controller.AddAnyStateTransition(state, 0.2f, TransitionCondition.Trigger(CharacterVisual.ModeTrigger), TransitionCondition.IntEquals(CharacterVisual.Mode, mode));
}
