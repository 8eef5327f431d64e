/*
 * Checks how a sequence lays tweens, rests and callbacks on one timeline and plays them under
 * easing, loops, nesting and kills, and which misuses it refuses. Tests build a sequence on their
 * own world, move time with Tick and compare what came out. Tweens from Value write their
 * progress, 0 to 1, into a slot of values, while callbacks add words to journal, so the numbers
 * show where the playhead is and the journal shows the order of events. xUnit makes a new instance
 * for each test case, so these fields start fresh.
 */
using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Tests.Animation;

public class SequenceTests
{
    /// <summary>
    /// With this on, an exception thrown in a callback comes out of Tick and fails the test.
    /// </summary>
    private readonly World world = new() { RethrowExceptions = true };
    private readonly List<string> journal = [];
    private readonly float[] values = new float[4];

    /// <summary>
    /// Raised so that a long tick arrives whole: the 10 s step below has to cross two passes in one
    /// update.
    /// </summary>
    public SequenceTests() => world.Time.MaximumDeltaTime = 100f;

    // a (1 s) with b (0.5 s) joined, then c (1 s), d (0.5 s) inserted at 0.5, half a second of rest, a callback.
    [Theory]
    [InlineData(1, 0.25f, 0.5f, 0f, 0f)]
    [InlineData(3, 0.75f, 1f, 0f, 0.5f)]
    [InlineData(6, 1f, 1f, 0.5f, 1f)]
    [InlineData(9, 1f, 1f, 1f, 1f)]
    public void AppendJoinAndInsertPlaceTweensOnTheTimeline(int quarterSeconds, float a, float b, float c, float d)
    {
        // a runs from 0 to 1 s, b from 0 to 0.5, c from 1 to 2 and d from 0.5 to 1; the rest then
        // ends at 2.5. Insert takes a time on the timeline and does not move its end here, so the
        // interval follows c. After six quarters, at 1.5 s, c is halfway and the others are done.
        var sequence = world.Tweens.Sequence()
            .Append(Value(0, 1f))
            .Join(Value(1, 0.5f))
            .Append(Value(2, 1f))
            .Insert(0.5f, Value(3, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add("done"));

        Assert.Equal(2.5f, sequence.Duration);
        // The four members are not counted, as the sequence plays them.
        Assert.Equal(1, world.Tweens.ActiveCount);

        Tick(quarterSeconds, 0.25f);
        Assert.Equal([a, b, c, d], values, (x, y) => MathF.Abs(x - y) < 1e-5f);
        Assert.Empty(journal);

        // This quarter takes the last row from 2.25 to 2.5 s, where the callback sits; the other
        // rows stop short of it.
        Tick(1, 0.25f);
        Assert.Equal(quarterSeconds == 9, journal.Count == 1);
    }

    [Fact]
    public void PrependIntervalMovesEverythingLater()
    {
        // The rest shifts the tween to 0.5 to 1.5 s. The callback is inserted afterwards, so its
        // 0.25 counts from the new start and falls in the rest, while the value is still 0.
        var sequence = world.Tweens.Sequence()
            .Append(Value(0, 1f))
            .PrependInterval(0.5f)
            .InsertCallback(0.25f, () => journal.Add($"callback at {values[0]}"));

        Tick(3, 0.25f);

        Assert.Equal(1.5f, sequence.Duration);
        Assert.Equal(0.25f, values[0]);
        Assert.Equal(["callback at 0"], journal);
    }

    [Theory]
    [InlineData(Ease.Linear, 1f)]
    [InlineData(Ease.OutQuad, 1.5f)]
    [InlineData(Ease.InQuad, 0.5f)]
    public void EaseOfTheSequenceShapesItsWholeTimeline(Ease ease, float expected)
    {
        // Halfway through, the ease decides how much of the 1 s timeline has been played. OutQuad
        // turns 0.5 into 0.75, so the first tween is done and the second is at half: 1.5. InQuad
        // gives 0.25, half of the first tween alone.
        world.Tweens.Sequence().Append(Value(0, 0.5f)).Append(Value(1, 0.5f)).SetEase(ease);
        Tick(2, 0.25f);

        Assert.Equal(expected, values[0] + values[1], 4);
    }

    // Whether one update jumps over both passes or small steps walk them, the same things happen in the same order.
    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Restart, 0.05f)]
    [InlineData(LoopType.Yoyo, 10f)]
    [InlineData(LoopType.Yoyo, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.05f)]
    public void CallbacksFireOncePerPassInTimeOrderWhateverTheStep(LoopType type, float step)
    {
        // b is joined after a callback was appended, yet it lines up with a at 0 and not with the
        // callback at 1, which is why it starts right behind a.
        world.Tweens.Sequence()
            .AppendCallback(() => journal.Add("at 0"))
            .Append(Value(0, 1f).OnStart(() => journal.Add("a start")).OnComplete(() => journal.Add("a done")))
            .AppendCallback(() => journal.Add("at 1"))
            .Join(Value(1, 0.5f).OnStart(() => journal.Add("b start")).OnComplete(() => journal.Add("b done")))
            .InsertCallback(0.25f, () => journal.Add("at 0.25"))
            .SetLoops(2, type)
            .OnStepComplete(() => journal.Add("pass"))
            .OnComplete(() => journal.Add("complete"));

        // Two passes take 2 s; the third second leaves room for rounding in the small steps and
        // shows that nothing fires after the end.
        Tick((int)MathF.Ceiling(3f / step), step);

        string[] firstPass = ["at 0", "a start", "b start", "at 0.25", "b done", "a done", "at 1", "pass"];
        // Members report their start in the first pass and not again. A yoyo's way back runs the
        // sequence's callbacks in reverse, and members do not report completion there.
        string[] secondPass = type == LoopType.Restart
            ? ["at 0", "at 0.25", "b done", "a done", "at 1", "pass", "complete"]
            : ["at 1", "at 0.25", "at 0", "pass", "complete"];
        Assert.Equal([.. firstPass, .. secondPass], journal);
        Assert.Equal(type == LoopType.Restart ? 1f : 0f, values[0]);
    }

    [Theory]
    [InlineData(LoopType.Restart, "in 0, in 0.5, out, in 0, in 0.5, out")]
    [InlineData(LoopType.Yoyo, "in 0, in 0.5, out, out, in 0.5, in 0")]
    public void NestedSequencePlaysItsOwnCallbacksEachPassOfTheOuterOne(LoopType type, string expected)
    {
        var inner = world.Tweens.Sequence()
            .InsertCallback(0f, () => journal.Add("in 0"))
            .Append(Value(0, 0.5f))
            .AppendCallback(() => journal.Add("in 0.5"));
        world.Tweens.Sequence()
            .Append(inner)
            .AppendCallback(() => journal.Add("out"))
            .SetLoops(2, type);

        // Both passes of 0.5 s fit in this one tick, so the order comes from the timeline and not
        // from separate updates.
        Tick(1, 5f);

        Assert.Equal(expected, string.Join(", ", journal));
    }

    // a takes the value to 4 while d, inserted over a's second half, takes it to 6; c then starts from d's 6.
    [Fact]
    public void TweenStartsFromWhatTheTweensBeforeItLeft()
    {
        var shared = 0f;
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => shared, v => shared = v, 4f, 1f))
            .Append(world.Tweens.To(() => shared, v => shared = v, 10f, 1f))
            .Insert(0.5f, world.Tweens.To(() => shared, v => shared = v, 6f, 0.5f));

        Tick(1, 1.5f);

        // At 1.5 s c is halfway from 6 to 10. Had a written last at 1 s, c would have started from
        // 4 and stood at 7.
        Assert.Equal(8f, shared, 4);
    }

    [Fact]
    public void KillingTheSequenceKillsItsMembers()
    {
        var target = new object();
        var member = Value(0, 1f).SetTarget(target).OnKill(() => journal.Add("member killed"));
        var sequence = world.Tweens.Sequence().Append(member).OnKill(() => journal.Add("sequence killed"));

        // Members go with their sequence, not on their own.
        Assert.Equal(0, world.Tweens.Kill(target));
        Assert.False(world.Tweens.IsTweening(target));
        Tick(1, 0.25f);

        // The tick before this left the value at 0.25, and the one after must not move it. The
        // journal shows the member going before its sequence.
        sequence.Kill();
        Tick(1, 0.25f);

        Assert.Equal(["member killed", "sequence killed"], journal);
        Assert.False(member.IsActive);
        Assert.Equal(0.25f, values[0]);
    }

    [Theory]
    [InlineData("played on its own", typeof(InvalidOperationException))]
    [InlineData("in another sequence", typeof(InvalidOperationException))]
    [InlineData("sequence started", typeof(InvalidOperationException))]
    [InlineData("killed", typeof(InvalidOperationException))]
    [InlineData("endless", typeof(ArgumentException))]
    [InlineData("itself", typeof(ArgumentException))]
    [InlineData("control a member", typeof(InvalidOperationException))]
    [InlineData("retime a started member", typeof(InvalidOperationException))]
    public void MisuseIsRefused(string misuse, Type expected)
    {
        Sequence sequence = world.Tweens.Sequence();
        var tween = Value(0, 1f);
        // Nothing runs while the case is picked; setup and misuse both happen inside
        // Record.Exception. An unknown name throws here instead, outside the recording, and so
        // fails the test.
        Action attempt = misuse switch
        {
            "played on its own" => () =>
            {
                Tick(1, 0.1f);
                sequence.Append(tween);
            }
            ,
            "in another sequence" => () =>
            {
                world.Tweens.Sequence().Append(tween);
                sequence.Append(tween);
            }
            ,
            "sequence started" => () =>
            {
                sequence.Append(tween);
                Tick(1, 0.1f);
                sequence.Append(Value(1, 1f));
            }
            ,
            "killed" => () =>
            {
                tween.Kill();
                sequence.Append(tween);
            }
            ,
            "endless" => () => sequence.Append(tween.SetLoops(-1)),
            "itself" => () => sequence.Append(sequence),
            "control a member" => () =>
            {
                sequence.Append(tween);
                tween.Pause();
            }
            ,
            "retime a started member" => () =>
            {
                sequence.Append(tween);
                Tick(1, 0.1f);
                tween.SetDelay(1f);
            }
            ,
            _ => throw new ArgumentOutOfRangeException(nameof(misuse)),
        };

        // IsType wants the exact type, so a derived exception fails, and so does null when nothing
        // was thrown.
        Assert.IsType(expected, Record.Exception(attempt));
    }

    /// <summary>
    /// Runs from 0 to 1, so without an ease of its own a slot holds the fraction of the tween that
    /// has been played.
    /// </summary>
    private ValueTween<float> Value(int slot, float duration) =>
        world.Tweens.Value(0f, 1f, duration, v => values[slot] = v);

    private void Tick(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            world.Tick(seconds);
        }
    }
}
