using Tundrels.Engine;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>One runner of a horde.</summary>
public class HordeMultiObject : Component
{
    private readonly Action attack;

    // Made once: the horde hands it to a delayed call at every catch, in play.
    public HordeMultiObject() => attack = Attack;

    /// <summary><see cref="Attack"/> as a callback, for a delayed call.</summary>
    public Action AttackCallback => attack;

    public virtual void Initialize()
    {
    }

    public virtual void Attack()
    {
    }
}
