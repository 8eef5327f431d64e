using Tundrels.Engine;

namespace MiraboltTools.Menus.Navigation;

/// <summary>
/// Marks the button that Enter or Space presses when nothing has the focus (PLAY, CONTINUE, CLAIM).
/// With several on screen the highest <see cref="Priority"/> wins.
/// </summary>
public sealed class MainButton : Component
{
    public int priority;

    public int Priority => priority;
}
