using Tundrels.Engine;

namespace Fraymark.Players;

/// <summary>One piece of a look's behaviour; every call does nothing unless a module needs it.</summary>
public abstract class PlayerVisualModule : Component
{
    private PlayerVisual? playerVisual;

    public PlayerVisual? PlayerVisual => playerVisual;

    /// <summary>True for the human's look, whose modules show what only the player needs to see.</summary>
    protected bool IsHuman => playerVisual?.Player?.Profile.Type == Profile.Types.Human;

    public virtual void Set(PlayerVisual visual) => playerVisual = visual;

    public virtual void Unset()
    {
    }

    public virtual void OnPlayStart()
    {
    }

    public virtual void OnPlayEnd()
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Spawn()
    {
    }

    public virtual void SetSpeed(float speed)
    {
    }

    public virtual void ActionTrigger()
    {
    }

    public virtual void ActionToggle(bool value)
    {
    }

    public virtual void Kill()
    {
    }

    public virtual void Win()
    {
    }
}
