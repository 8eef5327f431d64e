using Tundrels.Engine;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>One runner of a horde.</summary>
public class HordeMultiObject : Component
{
    public virtual void Initialize()
    {
    }

    public virtual void Attack()
    {
    }
}
