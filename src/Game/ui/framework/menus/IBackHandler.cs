namespace MiraboltTools.Menus;

/// <summary>A menu that the back key (Esc on the desktop) can close or step back from.</summary>
public interface IBackHandler
{
    /// <summary>Handles one back press; false lets the next menu down have it.</summary>
    bool OnBack();
}
