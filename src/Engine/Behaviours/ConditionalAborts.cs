namespace Tundrels.Engine.Behaviours;

/// <summary>
/// Finds the watched conditional whose answer changed, for a composite with a child running since an
/// earlier tick. Watched are the composite's own finished conditionals when it aborts Self, and,
/// inside its finished earlier children that abort LowerPriority, their finished conditionals and
/// those of their own finished LowerPriority children, and so on down.
/// </summary>
internal static class ConditionalAborts
{
    /// <summary>The child of <paramref name="composite"/> to restart from, or -1; nested composites on the way get their restart points.</summary>
    public static int Find(Composite composite, int runningIndex) =>
        Find(composite, runningIndex, (composite.AbortType & AbortType.Self) != 0);

    private static int Find(Composite composite, int runningIndex, bool watchConditionals)
    {
        var children = composite.ChildTasks;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (i == runningIndex || child.Status is not (TaskStatus.Success or TaskStatus.Failure))
            {
                continue;
            }

            if (child is Conditional conditional)
            {
                if (watchConditionals && Changed(conditional))
                {
                    return i;
                }
            }
            else if (child is Composite nested && (nested.AbortType & AbortType.LowerPriority) != 0 &&
                (runningIndex < 0 || i < runningIndex))
            {
                var restart = Find(nested, -1, watchConditionals: true);
                if (restart >= 0)
                {
                    nested.PendingRestart = restart;
                    return i;
                }
            }
        }

        return -1;
    }

    private static bool Changed(Conditional conditional)
    {
        var now = conditional.CallUpdate();
        return now is TaskStatus.Success or TaskStatus.Failure && now != conditional.Status;
    }
}
