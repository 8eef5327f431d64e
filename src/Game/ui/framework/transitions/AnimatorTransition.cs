using Tundrels.Engine.Animation;

namespace MiraboltTools.Menus.Transitions;

/// <summary>
/// Hands the animation to the first animation-state component in the menu's hierarchy by setting
/// one of its parameters, then waits <see cref="Transition.duration"/> for it to play. Without such
/// a component it only waits.
/// </summary>
public sealed class AnimatorTransition : Transition
{
    public ParameterTypes parameterType = ParameterTypes.Trigger;
    public string parameterName = string.Empty;
    public float parameterValueFloat;
    public int parameterValueInt;
    public bool parameterValueBool = true;

    public enum ParameterTypes
    {
        Float = 0,
        Int = 1,
        Bool = 2,
        Trigger = 3,
    }

    private protected override void Compose(Sequence sequence, Menu menu)
    {
        if (menu.GetComponentInChildren<IAnimatorParameters>() is { } animator)
        {
            switch (parameterType)
            {
                case ParameterTypes.Float:
                    animator.SetFloat(parameterName, parameterValueFloat);
                    break;
                case ParameterTypes.Int:
                    animator.SetInteger(parameterName, parameterValueInt);
                    break;
                case ParameterTypes.Bool:
                    animator.SetBool(parameterName, parameterValueBool);
                    break;
                case ParameterTypes.Trigger:
                    animator.SetTrigger(parameterName);
                    break;
            }
        }

        sequence.AppendInterval(duration);
    }
}
