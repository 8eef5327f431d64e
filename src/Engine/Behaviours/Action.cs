namespace Tundrels.Engine.Behaviours;

/// <summary>A leaf that does something in the world: moves, jumps, waits. Returns Running until it is done.</summary>
public abstract class Action : Task
{
}
