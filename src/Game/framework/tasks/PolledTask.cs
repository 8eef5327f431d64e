using System.Collections;
using Tundrels.Engine.Scheduling;

namespace SmartKiln.Tasks;

/// <summary>
/// A step that ends once a test passes: tested at once in its start, then once per frame on the
/// world's routine scheduler until it passes or the step is ended from outside.
/// </summary>
public abstract class PolledTask : Task
{
    private RoutineHandle check;

    private protected PolledTask(TaskQueue stack)
        : base(stack)
    {
    }

    internal override void Start()
    {
        inProgress = true;
        Begin();
        if (IsDone())
        {
            End(true);
            return;
        }

        check = Routines.Start(CheckEachFrame());
    }

    internal override void End(bool startNext)
    {
        check.Cancel();
        check = default;
        base.End(startNext);
    }

    private protected virtual void Begin()
    {
    }

    private protected abstract bool IsDone();

    private IEnumerator CheckEachFrame()
    {
        while (true)
        {
            // The first pass runs inside Start, which already tested.
            yield return null;
            if (IsDone())
            {
                End(true);
                yield break;
            }
        }
    }
}
