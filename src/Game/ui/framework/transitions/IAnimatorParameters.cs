namespace MiraboltTools.Menus.Transitions;

/// <summary>
/// What an <see cref="AnimatorTransition"/> needs of an animation-state component: its named
/// parameters. The component that plays a menu's authored animation states implements it.
/// </summary>
public interface IAnimatorParameters
{
    void SetFloat(string name, float value);

    void SetInteger(string name, int value);

    void SetBool(string name, bool value);

    void SetTrigger(string name);
}
