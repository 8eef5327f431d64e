namespace Tundrels.Engine.Behaviours;

/// <summary>
/// A leaf that checks something and answers Success or Failure at once. As the direct child of a
/// composite with an <see cref="AbortType"/>, it is asked again every tick, through
/// <see cref="Task.OnUpdate"/> alone, whether the answer changed, so it should be cheap and free of
/// side effects.
/// </summary>
public abstract class Conditional : Task
{
}
