using Tundrels.Engine;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// Objects that open and close together, like the buttons of a settings panel. It opens closed
/// every time it is enabled, so a panel left open when its menu hid comes back closed.
/// </summary>
public sealed class EasyDropdown : Component
{
    public List<SceneObject> items = [];

    /// <summary>What the open items would lie over: it steps aside while they show, so nothing is drawn on top of it.</summary>
    public List<SceneObject> coveredWhileOpen = [];
    public bool state;

    /// <summary>Whether the items are shown.</summary>
    public bool State => state;

    public void AddItem(SceneObject item) => items.Add(item);

    public void RemoveItem(SceneObject item) => items.Remove(item);

    /// <summary>The toggle button's click: opens when closed, closes when open.</summary>
    public void ButtonSwitch() => SetState(!state);

    public void SetState(bool value)
    {
        state = value;
        foreach (var item in items)
        {
            item.SetActive(value);
        }

        foreach (var covered in coveredWhileOpen)
        {
            covered.SetActive(!value);
        }
    }

    protected override void OnEnable() => SetState(false);
}
