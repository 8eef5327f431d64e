namespace Tundrels.Engine.Behaviours;

/// <summary>
/// Which running branches a composite's conditionals may interrupt when their result changes:
/// its own later children (<see cref="Self"/>), the branches after it in its parent once it has
/// finished (<see cref="LowerPriority"/>), or both.
/// </summary>
[Flags]
public enum AbortType
{
    None = 0,
    Self = 1,
    LowerPriority = 2,
    Both = Self | LowerPriority,
}
