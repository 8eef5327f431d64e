using System.Numerics;
using Tundrels.Engine;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>What chases the runners; it snaps at a point when it catches someone there.</summary>
public abstract class Horde : Component
{
    public abstract void Attack(Vector3 position);
}
