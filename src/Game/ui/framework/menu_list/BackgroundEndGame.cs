using MiraboltTools.Menus;

namespace Menus;

/// <summary>The backdrop behind the end-of-match screen; the end screen shows and hides it with itself.</summary>
public class BackgroundEndGame : Menu
{
}
