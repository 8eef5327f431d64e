using System.Runtime.InteropServices;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. A tween added here belongs to the
/// sequence: the manager stops updating it, and it is controlled through the sequence. Add everything before
/// the sequence first plays; its duration is the end of its last element. Its own loops, ease and delay apply
/// to the whole timeline; yoyo loops play the children backwards.
/// <para>
/// However far one update jumps, everything in between happens in time order: callbacks fire exactly once
/// per pass (backwards passes included), tweens start, step and complete in turn, and a tween starts from
/// whatever the tweens before it left. Elements at the same time go in the order they were added.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    // Kept across lives, so a sequence made again from the spares lays out its timeline without allocating.
    private readonly List<Item> items = [];
    private readonly List<Item> order = [];
    private readonly List<double> marks = [];
    private double length;
    private double playhead;
    private bool laidOut;

    internal Sequence(TweenManager manager)
        : base(manager)
    {
    }

    private enum Placement
    {
        Append,
        Join,
        Insert,
        AppendInterval,
        PrependInterval,
        AppendCallback,
        InsertCallback,
    }

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var item in items)
            {
                if (item.Tween is not null || item.Callback is not null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Adds a tween at the current end.</summary>
    public Sequence Append(Tween tween) => AddTween(Placement.Append, 0d, tween);

    /// <summary>Adds a tween starting together with the last appended or inserted one.</summary>
    public Sequence Join(Tween tween) => AddTween(Placement.Join, 0d, tween);

    /// <summary>Adds a tween at a fixed time, which may overlap others.</summary>
    public Sequence Insert(float atTime, Tween tween) => AddTween(Placement.Insert, CheckTime(atTime), tween);

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float seconds) => AddItem(new Item(Placement.AppendInterval, CheckTime(seconds)));

    /// <summary>Adds empty time at the start, moving everything added so far later.</summary>
    public Sequence PrependInterval(float seconds) => AddItem(new Item(Placement.PrependInterval, CheckTime(seconds)));

    public Sequence AppendCallback(Action callback) =>
        AddItem(new Item(Placement.AppendCallback, 0d) { Callback = callback ?? throw new ArgumentNullException(nameof(callback)) });

    public Sequence InsertCallback(float atTime, Action callback) =>
        AddItem(new Item(Placement.InsertCallback, CheckTime(atTime)) { Callback = callback ?? throw new ArgumentNullException(nameof(callback)) });

    internal Sequence Begin()
    {
        Begin(0f);
        return this;
    }

    /// <summary>Lays out the timeline once, when the sequence first gets time.</summary>
    private protected override void Startup() => LayOut();

    private protected override void Apply(double eased, bool forwardPass, bool newPass, bool events)
    {
        var to = Math.Clamp(eased, 0d, 1d) * length;
        if (to > playhead || (to == playhead && newPass && forwardPass))
        {
            WalkForward(playhead, to, newPass, events);
        }
        else if (to < playhead || newPass)
        {
            WalkBackward(playhead, to, newPass, events);
        }
    }

    private protected override void RestartPass() => JumpTo(0d);

    private protected override void EndPass() => JumpTo(length);

    private protected override void KillChildren()
    {
        foreach (var item in items)
        {
            item.Tween?.Die();
        }
    }

    // Never kept itself, so neither is any child (keeping one keeps its sequences): they all go back too.
    private protected override void Forget()
    {
        foreach (var item in items)
        {
            if (item.Tween is { } child)
            {
                Manager.Retire(child);
            }
        }

        items.Clear();
        order.Clear();
        marks.Clear();
        length = playhead = 0d;
        laidOut = false;
    }

    private static double CheckTime(float seconds) => float.IsFinite(seconds) && seconds >= 0f
        ? seconds
        : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time is a finite number of seconds, at least 0.");

    private static int UpperBound(List<double> values, double value)
    {
        int low = 0, high = values.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (values[mid] <= value)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private Sequence AddTween(Placement placement, double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLaidOut();
        if (!ReferenceEquals(tween.Manager, Manager))
        {
            throw new ArgumentException("The tween belongs to another world.", nameof(tween));
        }

        if (ReferenceEquals(tween, this) || IsAncestor(tween))
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }

        if (!tween.IsActive)
        {
            throw new InvalidOperationException("The tween was killed; a sequence cannot play it.");
        }

        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("The tween is in a sequence already.");
        }

        if (tween.HasBegun)
        {
            throw new InvalidOperationException("The tween is already playing on its own; add tweens to a sequence in the frame they are created.");
        }

        if (double.IsInfinity(tween.Span))
        {
            throw new ArgumentException("A tween with endless loops would never let the sequence end.", nameof(tween));
        }

        Manager.Adopt(tween, this);
        if (tween.Kept)
        {
            Keep();
        }

        return AddItem(new Item(placement, at) { Tween = tween });
    }

    private Sequence AddItem(Item item)
    {
        ThrowIfLaidOut();
        item.Order = items.Count;
        items.Add(item);
        Resolve();
        return this;
    }

    private void ThrowIfLaidOut()
    {
        if (laidOut || HasBegun)
        {
            throw new InvalidOperationException("The sequence has started; add everything before it first plays.");
        }
    }

    private bool IsAncestor(Tween tween)
    {
        for (var parent = Parent; parent is not null; parent = parent.Parent)
        {
            if (ReferenceEquals(parent, tween))
            {
                return true;
            }
        }

        return false;
    }

    // Works out every start time from the placements; children may still change their timing until lay-out.
    private void Resolve()
    {
        double end = 0d, lastStart = 0d;
        var all = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < all.Length; i++)
        {
            ref var item = ref all[i];
            var span = item.Tween?.Span ?? 0d;
            switch (item.Placement)
            {
                case Placement.Append:
                    item.Start = lastStart = end;
                    end += span;
                    break;
                case Placement.Join:
                    item.Start = lastStart;
                    end = Math.Max(end, lastStart + span);
                    break;
                case Placement.Insert:
                    item.Start = lastStart = item.At;
                    end = Math.Max(end, item.At + span);
                    break;
                case Placement.AppendInterval:
                    end += item.At;
                    break;
                case Placement.PrependInterval:
                    for (var j = 0; j < i; j++)
                    {
                        all[j].Start += item.At;
                    }

                    lastStart += item.At;
                    end += item.At;
                    break;
                case Placement.AppendCallback:
                    item.Start = end;
                    break;
                case Placement.InsertCallback:
                    item.Start = item.At;
                    end = Math.Max(end, item.At);
                    break;
            }
        }

        length = end;
        SetDuration((float)end);
        Parent?.Resolve();
    }

    private void LayOut()
    {
        if (laidOut)
        {
            return;
        }

        foreach (var item in items)
        {
            if (item.Tween is Sequence nested)
            {
                nested.LayOut();
            }
        }

        Resolve();
        order.Clear();
        marks.Clear();
        marks.Add(0d);
        marks.Add(length);
        foreach (var item in items)
        {
            if (item.Tween is { } tween)
            {
                if (double.IsInfinity(tween.Span))
                {
                    throw new InvalidOperationException("A tween in the sequence was set to loop for ever after it was added.");
                }

                tween.Locked = true;
                marks.Add(item.Start + tween.Delay);
                marks.Add(item.Start + tween.Span);
            }
            else if (item.Callback is null)
            {
                continue;
            }

            marks.Add(item.Start);
            order.Add(item);
        }

        order.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
        marks.Sort();
        var distinct = 0;
        var times = CollectionsMarshal.AsSpan(marks);
        foreach (var time in times)
        {
            if (distinct == 0 || times[distinct - 1] != time)
            {
                times[distinct++] = time;
            }
        }

        marks.RemoveRange(distinct, marks.Count - distinct);
        laidOut = true;
    }

    // Walks the timeline in steps that end at every element boundary, so events between happen in time order.
    private void WalkForward(double from, double to, bool inclusive, bool events)
    {
        var cursor = from;
        for (var i = UpperBound(marks, from); i < marks.Count && marks[i] < to; i++)
        {
            if (!Segment(cursor, marks[i], inclusive, forward: true, events))
            {
                return;
            }

            cursor = marks[i];
            inclusive = false;
        }

        Segment(cursor, to, inclusive, forward: true, events);
    }

    private void WalkBackward(double from, double to, bool inclusive, bool events)
    {
        var cursor = from;
        for (var i = UpperBound(marks, from) - 1; i >= 0 && marks[i] > to; i--)
        {
            if (marks[i] >= from)
            {
                continue;
            }

            if (!Segment(cursor, marks[i], inclusive, forward: false, events))
            {
                return;
            }

            cursor = marks[i];
            inclusive = false;
        }

        Segment(cursor, to, inclusive, forward: false, events);
    }

    // Moves from one time to the next with no boundary in between. Callbacks exactly at the far end fire;
    // at the near end only when this is the first step of a pass.
    private bool Segment(double from, double to, bool inclusive, bool forward, bool events)
    {
        playhead = to;
        if (forward)
        {
            foreach (var item in CollectionsMarshal.AsSpan(order))
            {
                if (item.Callback is not null)
                {
                    if (events && (item.Start > from || (inclusive && item.Start == from)) && item.Start <= to)
                    {
                        item.Callback();
                    }
                }
                else
                {
                    MoveChild(item, to, forward: true, events);
                }

                if (!Alive)
                {
                    return false;
                }
            }
        }
        else
        {
            var placed = CollectionsMarshal.AsSpan(order);
            for (var i = placed.Length - 1; i >= 0; i--)
            {
                var item = placed[i];
                if (item.Callback is not null)
                {
                    if (events && (item.Start < from || (inclusive && item.Start == from)) && item.Start >= to)
                    {
                        item.Callback();
                    }
                }
                else
                {
                    MoveChild(item, to, forward: false, events);
                }

                if (!Alive)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static void MoveChild(in Item item, double time, bool forward, bool events)
    {
        var child = item.Tween!;
        if (child.TargetLost)
        {
            return;
        }

        if (IsGone(child.Target))
        {
            child.TargetLost = true;
            return;
        }

        var local = time - item.Start - child.Delay;

        // Going backwards onto its start counts as before it, so the next forward pass starts it afresh.
        if (local < -Epsilon || (!forward && local <= Epsilon))
        {
            if (child.Rendered)
            {
                child.RewindToStart(events);
            }

            return;
        }

        var total = child.TotalLength;
        child.MoveTo(local >= total - Epsilon ? total : Math.Max(local, 0d), events);
    }

    // Puts every child where the time says without firing anything (a restart loop going round).
    private void JumpTo(double time)
    {
        if (time != playhead)
        {
            Segment(playhead, time, inclusive: false, forward: time > playhead, events: false);
        }
    }

    private struct Item(Placement placement, double at)
    {
        public readonly Placement Placement { get; } = placement;

        public readonly double At { get; } = at;

        public Tween? Tween { get; init; }

        public Action? Callback { get; init; }

        public double Start { get; set; }

        public int Order { get; set; }
    }
}
