using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the humanoid rig below its object: every pose is built in
/// code and written to the bones' local positions and rotations in LateUpdate, after game code has moved
/// the character. Switching the component off freezes the pose where it is.
/// </summary>
public sealed class Animator : Component, IReusable
{
    private readonly AnimatorParameters parameters = new();
    private readonly RigBinding rig = new();
    private readonly HeadLook headLook = new();
    private readonly MotionContext context;
    private readonly Pose target = new();
    private readonly Pose fadeSource = new();
    private readonly Pose fadeSnapshot = new();
    private readonly Pose output = new();
    private readonly List<Renderer> seenBy = [];
    private StatePlayback current = new();
    private StatePlayback previous = new();
    private AnimatorController? controller;
    private bool fading;
    private bool fadeFromSnapshot;
    private float fadeElapsed;
    private float fadeDuration;

    public Animator() => context = new MotionContext(parameters);

    /// <summary>Setting a controller starts its default state at once, keeping the parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            current.Clear();
            fading = false;
            if (value?.DefaultState is { } state)
            {
                current.Start(state);
            }
        }
    }

    /// <summary>Playback rate; 0 (or less) holds the motion still.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Skip posing while no camera drew any renderer below this animator in the last frames: time and
    /// transitions still run, so it comes back in step. For crowds whose poses nothing but the eye reads.
    /// </summary>
    public bool CullWhenUnseen { get; set; }

    /// <summary>Whether the last evaluation left the pose alone because nothing below was seen.</summary>
    public bool IsCulled { get; private set; }

    /// <summary>The state playing, or being faded into; null without a controller.</summary>
    public string? CurrentStateName => current.State?.Name;

    public bool IsInTransition => fading;

    /// <summary>Seconds the current state has played, at <see cref="Speed"/>.</summary>
    public float CurrentStateTime => current.Time;

    public void SetFloat(string name, float value) => parameters.SetFloat(name, value);

    public float GetFloat(string name) => parameters.GetFloat(name);

    public void SetInt(string name, int value) => parameters.SetInt(name, value);

    public int GetInt(string name) => parameters.GetInt(name);

    public void SetBool(string name, bool value) => parameters.SetBool(name, value);

    public bool GetBool(string name) => parameters.GetBool(name);

    /// <summary>Stays set until a transition that needs it is taken.</summary>
    public void SetTrigger(string name) => parameters.SetTrigger(name);

    public void ResetTrigger(string name) => parameters.ResetTrigger(name);

    public bool IsTriggerSet(string name) => parameters.IsTriggerSet(name);

    /// <summary>The head turns towards this world point, within 70° of yaw and 40° of pitch.</summary>
    public void SetLookAtPosition(Vector3 world) => headLook.Target = world;

    /// <summary>How much of the look-at shows over the animated head, 0 to 1.</summary>
    public void SetLookAtWeight(float weight) => headLook.Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Finds the bones again; bones it knew keep their recorded rest pose.</summary>
    public void Rebind() => rig.Bind(Transform);

    /// <summary>Goes to a state whatever the transitions say, cross-fading over the given seconds.</summary>
    public void Play(string stateName, float crossFade = 0f)
    {
        var state = (controller ?? throw new InvalidOperationException("The animator has no controller.")).RequireState(stateName);
        CrossFade(state, crossFade);
    }

    protected override void Start()
    {
        if (!rig.IsBound)
        {
            Rebind();
        }

        seenBy.Clear();
        SceneObject.GetComponentsInChildren(seenBy);
    }

    // A pooled copy's next life begins in the default state, with no trigger left over from the last.
    void IReusable.OnReuse()
    {
        parameters.ResetTriggers();
        previous.Clear();
        Controller = controller;
    }

    /// <summary>
    /// Told by every renderer switched on or off: the animators above it that have started count it among
    /// those whose sight keeps them posing (a character's merged mesh arrives after its animator started).
    /// </summary>
    internal static void RendererSwitched(Renderer renderer, bool on)
    {
        for (var transform = renderer.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<Animator>() is not { Started: true } animator)
            {
                continue;
            }

            if (!on)
            {
                animator.seenBy.Remove(renderer);
            }
            else if (!animator.seenBy.Contains(renderer))
            {
                animator.seenBy.Add(renderer);
            }
        }
    }

    protected override void LateUpdate() => Evaluate(Time.DeltaTime * MathF.Max(0f, Speed));

    private void Evaluate(float deltaTime)
    {
        if (controller is null || current.State is null)
        {
            return;
        }

        current.Advance(deltaTime, parameters);
        if (fading)
        {
            previous.Advance(deltaTime, parameters);
            fadeElapsed += deltaTime;
        }

        TakeTransition(controller);
        IsCulled = CullWhenUnseen && !SeenLately();
        if (IsCulled)
        {
            return;
        }

        SamplePose();
        rig.Apply(output);
        headLook.Apply(rig);
    }

    private bool SeenLately()
    {
        for (var i = 0; i < seenBy.Count; i++)
        {
            if (seenBy[i].WasSeenLately)
            {
                return true;
            }
        }

        return false;
    }

    private void TakeTransition(AnimatorController controller)
    {
        var state = current.State!;
        var transition = state.InterruptibleByAnyState ? FirstHolding(controller.AnyStateTransitions, state) : null;
        transition ??= FirstHolding(controller.TransitionsFrom(state.Name), state);
        if (transition is not null)
        {
            transition.ConsumeTriggers(parameters);
            CrossFade(controller.RequireState(transition.To), transition.Duration);
        }
        else if (current.HasEnded && state.Next is { } next)
        {
            CrossFade(controller.RequireState(next), state.ExitDuration);
        }
    }

    private StateTransition? FirstHolding(IReadOnlyList<StateTransition> transitions, AnimatorState state)
    {
        // Indexed: a foreach over the interface would allocate an enumerator every frame.
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            var isSelf = transition.From is null && transition.To == state.Name;
            if ((!isSelf || transition.CanTransitionToSelf) && transition.Holds(parameters))
            {
                return transition;
            }
        }

        return null;
    }

    private void CrossFade(AnimatorState state, float duration)
    {
        if (duration > 0f)
        {
            // A fade cut short fades on from what was last shown, so the pose never jumps.
            fadeFromSnapshot = fading;
            if (fading)
            {
                fadeSnapshot.CopyFrom(output);
            }

            (previous, current) = (current, previous);
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = duration;
        }
        else
        {
            fading = false;
        }

        current.Start(state);
    }

    private void SamplePose()
    {
        current.Sample(context, target);
        var weight = fading ? fadeElapsed / fadeDuration : 1f;
        if (weight >= 1f)
        {
            fading = false;
            output.CopyFrom(target);
            return;
        }

        var source = fadeSnapshot;
        if (!fadeFromSnapshot)
        {
            previous.Sample(context, fadeSource);
            source = fadeSource;
        }

        output.Blend(source, target, Easing.Evaluate(Ease.InOutSine, weight));
    }
}
