namespace MiraboltTools.Menus.Skins;

/// <summary>
/// A shared authored value (a colour, a sprite) that widgets follow: setting it pushes the new
/// value to everything subscribed, so a whole interface restyles at once.
/// </summary>
public abstract class SkinnableObject<T>(T value)
{
    private T value = value;

    public event Action<T>? OnValueChanged;

    public T Value => value;

    /// <summary>Hands <paramref name="handler"/> the current value at once, then every later one.</summary>
    public void Subscribe(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler(value);
        OnValueChanged += handler;
    }

    public void Unsubscibe(Action<T> handler) => OnValueChanged -= handler;

    public void Set(T value)
    {
        this.value = value;
        OnValueChanged?.Invoke(value);
    }
}
