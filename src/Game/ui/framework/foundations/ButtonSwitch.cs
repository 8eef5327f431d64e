using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// A two-state button (sound on or off, say): a click on the <see cref="Button"/> of its object
/// flips the state, shows the matching sprite and tells <see cref="OnSwitch"/>. Setting the state
/// from code only shows it.
/// </summary>
public sealed class ButtonSwitch : Component
{
    public Image? image;
    public Sprite? spriteTrue;
    public Sprite? spriteFalse;
    public bool state;
    public OnSwitchEvent? OnSwitch;
    private Button? button;
    private Action? clicked;

    public bool State => state;

    /// <summary>Shows <paramref name="value"/> without telling <see cref="OnSwitch"/>, as when a menu opens on the saved setting.</summary>
    public void InitializeState(bool value) => SetState(value);

    public void SetState(bool value)
    {
        state = value;
        if (image is not null)
        {
            image.Sprite = value ? spriteTrue : spriteFalse;
        }
    }

    public void Switch()
    {
        SetState(!state);
        OnSwitch?.Invoke(state);
    }

    protected override void OnEnable()
    {
        button = GetComponent<Button>();
        if (button is not null)
        {
            button.Click += clicked ??= Switch;
        }
    }

    protected override void OnDisable()
    {
        if (button is not null && clicked is not null)
        {
            button.Click -= clicked;
        }

        button = null;
    }
}
