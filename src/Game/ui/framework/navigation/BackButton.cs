using Tundrels.Engine;

namespace MiraboltTools.Menus.Navigation;

/// <summary>Marks a screen's way out (CONTINUE, NO THANKS), which Esc presses when no menu handles back itself.</summary>
public sealed class BackButton : Component
{
}
