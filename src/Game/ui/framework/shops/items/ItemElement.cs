using MiraboltTools.Datastores;

namespace MiraboltTools.Shops.Items;

/// <summary>
/// A shop item and how far the player has it: locked, unlocked, owned or equipped. A saved state
/// never takes it below its authored <see cref="defaultState"/>, so content can hand an item out
/// to players who had it locked.
/// </summary>
public class ItemElement : ElementSaveable<ItemElementSave>
{
    public States defaultState;
    private States state;

    public enum States
    {
        Locked = 0,
        Unlocked = 1,
        Owned = 2,
        Equipped = 3,
    }

    public States State
    {
        get => state;
        set => state = value;
    }

    public override void FromElementSave(ItemElementSave? save)
    {
        // A saved number beyond the known states is damage; it counts as the furthest one.
        var saved = save is null ? States.Locked : (States)Math.Clamp(save.state, (int)States.Locked, (int)States.Equipped);
        state = saved > defaultState ? saved : defaultState;
    }

    public override ItemElementSave ToElementSave() => new() { state = (int)state };
}
