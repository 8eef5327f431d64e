/*
 * Checks single tweens: their values over time, delays and loops, the order of their callbacks,
 * kills, delayed calls, faults, the shortcuts for scene objects and the cost of a tick. Most tests
 * make a tween with Float, which moves the shared value field towards 10, then drive the world
 * with Tick and read the field. Journaled adds a word to journal for each callback, so a whole
 * life can be compared as one string. Steps of a quarter second are exact in binary; tests that
 * step by Frame compare with a tolerance or count frames.
 */
using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Animation;

public class TweenTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Exceptions from callbacks fail the test, except where a test turns this off to see how they
    /// are handled.
    /// </summary>
    private readonly World world = new() { RethrowExceptions = true };
    private readonly List<string> journal = [];
    private float value;

    /// <summary>
    /// Lets long steps such as 3.25 s reach the tweens in one piece.
    /// </summary>
    public TweenTests() => world.Time.MaximumDeltaTime = 100f;

    // 0 to 10 over one second at 60 fps, created before the first frame.
    [Theory]
    [InlineData(Ease.Linear, 0f, 30, 5f)]
    [InlineData(Ease.OutQuad, 0f, 30, 7.5f)]
    [InlineData(Ease.InQuad, 0f, 30, 2.5f)]
    [InlineData(Ease.Linear, 0f, 60, 10f)]
    [InlineData(Ease.Linear, 0.5f, 30, 0f)]
    [InlineData(Ease.Linear, 0.5f, 60, 5f)]
    public void ValueFollowsEaseAfterDelay(Ease ease, float delay, int frames, float expected)
    {
        var tween = Float().SetEase(ease).SetDelay(delay);
        // With a delay of 0.5 s, 30 frames just use up the delay and the value is still 0; 60
        // frames leave half a second of play, which gives 5.
        Tick(frames, Frame);

        Assert.Equal(expected, value, 3);
        // A tween dies in the frame that completes it: 60 frames are enough without a delay, but a
        // delay of 0.5 needs 90.
        Assert.Equal(frames >= 60 * (1 + delay), !tween.IsActive);
    }

    // 0 to 10 over one second, in steps of a quarter (exact in binary, so boundaries are hit exactly).
    [Theory]
    [InlineData(LoopType.Restart, 2, 0f, 0.25f, 4, 10f, 1, false)]
    [InlineData(LoopType.Restart, 2, 0f, 0.25f, 5, 2.5f, 1, false)]
    [InlineData(LoopType.Yoyo, 2, 0f, 0.25f, 5, 7.5f, 1, false)]
    [InlineData(LoopType.Yoyo, 2, 0f, 0.25f, 9, 0f, 2, true)]
    [InlineData(LoopType.Restart, 3, 0f, 0.25f, 20, 10f, 3, true)]
    [InlineData(LoopType.Restart, 1, 0.375f, 0.25f, 2, 1.25f, 0, false)]
    [InlineData(LoopType.Restart, 2, 0f, 1.25f, 1, 2.5f, 1, false)]
    [InlineData(LoopType.Yoyo, 3, 0.5f, 2.75f, 1, 2.5f, 2, false)]
    [InlineData(LoopType.Restart, -1, 0f, 3.25f, 1, 2.5f, 3, false)]
    public void TimeLeftOverCarriesPastTheDelayAndIntoTheNextLoop(
        LoopType type, int loops, float delay, float step, int ticks, float expected, int stepCompletes, bool complete)
    {
        var steps = 0;
        var completed = false;
        Float().SetDelay(delay).SetLoops(loops, type).OnStepComplete(() => steps++).OnComplete(() => completed = true);
        // Take the yoyo with three loops and one step of 2.75 s: 0.5 goes to the delay and 2 to
        // two full loops, and the 0.25 left plays forwards again, giving 2.5. A loop that ends
        // exactly on a tick shows its end value, so four quarters give 10 and not the next loop's
        // 0.
        Tick(ticks, step);

        Assert.Equal(expected, value, 4);
        Assert.Equal(stepCompletes, steps);
        Assert.Equal(complete, completed);
    }

    // The value is 2 at creation and 4 when the half-second delay ends; the end is 10.
    [Theory]
    [InlineData("to", 4f, 5.5f)]
    [InlineData("relative", 4f, 6.5f)]
    [InlineData("from", 10f, 8.5f)]
    public void StartValueIsReadWhenTheDelayEnds(string mode, float atStart, float quarterWay)
    {
        value = 2f;
        var tween = Float().SetDelay(0.5f);
        _ = mode switch
        {
            "relative" => tween.SetRelative(),
            "from" => tween.From(),
            _ => tween,
        };
        // Still inside the delay. The value then changes from 2 to 4, so a start read at creation
        // would give different numbers below.
        Tick(1, 0.25f);
        value = 4f;

        // The delay ends exactly here with no time left over, so this shows the start itself: from
        // has already jumped to 10.
        Tick(1, 0.25f);
        Assert.Equal(atStart, value, 4);

        Tick(1, 0.25f);
        // A quarter of the way from 4 to 10 is 5.5. Relative adds 10 to the start and heads for
        // 14, giving 6.5; from runs from 10 back to 4, giving 8.5.
        Assert.Equal(quarterWay, value, 4);
    }

    // Created during frame 2; counts the updates it got by the end of frames 2 and 3.
    [Theory]
    [InlineData("update", 1, 2)]
    [InlineData("another tween's callback", 0, 1)]
    public void NewTweenGetsItsFirstUpdateInTheNextTweenTick(string createdIn, int updatesByFrame2, int updatesByFrame3)
    {
        var updates = 0;
        void Create() => Float().OnUpdate(() => updates++);
        if (createdIn == "update")
        {
            // Component updates run before the tweens are ticked, so a tween made here still gets
            // its first update in frame 2.
            new SceneObject("spawner").AddComponent<Spawner>().OnUpdate = () =>
            {
                if (world.Time.FrameCount == 2)
                {
                    Create();
                }
            };
        }
        else
        {
            // Half a second ends in the second tick, so Create runs in frame 2 while tweens are
            // being ticked, and the new one has to wait for frame 3.
            world.Tweens.Value(0f, 1f, 0.5f, _ => { }).OnComplete(Create);
        }

        Tick(2, 0.25f);
        Assert.Equal(updatesByFrame2, updates);

        Tick(1, 0.25f);
        Assert.Equal(updatesByFrame3, updates);
    }

    [Theory]
    [InlineData(0f, 1, 1, "start update step complete kill")]
    [InlineData(0.5f, 2, 4, "start update update step update update step complete kill")]
    public void CallbacksFireInOrderOverATweensLife(float duration, int loops, int ticks, string expected)
    {
        // Two loops of 0.5 s in quarter steps give two updates each, and step follows the update
        // that reaches the loop's end. A tween of zero length goes through its whole life in a
        // single tick.
        Journaled(Float(10f, duration).SetLoops(loops));
        Tick(ticks, 0.25f);

        Assert.Equal(expected, string.Join(' ', journal));
        Assert.Equal(10f, value);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData("tween", false, 5f, "kill")]
    [InlineData("tween", true, 10f, "update step complete kill")]
    [InlineData("target", false, 5f, "kill")]
    [InlineData("target", true, 10f, "update step complete kill")]
    [InlineData("id", true, 10f, "update step complete kill")]
    [InlineData("all", false, 5f, "kill")]
    public void KillStopsTheTweenAndCompletesItOnlyWhenAsked(string how, bool complete, float expected, string expectedCallbacks)
    {
        var target = new object();
        var tween = Journaled(Float().SetTarget(target).SetId("fade"));
        // Has neither the target nor the id, so KillAll alone may end it. The counts of 1 below
        // also show that it was left out.
        var bystander = world.Tweens.Value(0f, 1f, 10f, _ => { });
        Tick(2, 0.25f);
        // Drops the start and the two updates, leaving just what the kill causes.
        journal.Clear();

        Assert.True(world.Tweens.IsTweening(target));
        switch (how)
        {
            case "tween":
                tween.Kill(complete);
                break;
            case "target":
                Assert.Equal(1, world.Tweens.Kill(target, complete));
                break;
            case "id":
                Assert.Equal(1, world.Tweens.KillById("fade", complete));
                break;
            case "all":
                world.Tweens.KillAll(complete);
                break;
        }

        Assert.Equal(expected, value, 4);
        Assert.Equal(expectedCallbacks, string.Join(' ', journal));
        Assert.False(tween.IsActive);
        Assert.False(world.Tweens.IsTweening(target));

        // More time and a second kill must add nothing, as a dead tween reports its end once.
        Tick(2, 0.25f);
        tween.Kill(complete);
        Assert.Equal(expectedCallbacks, string.Join(' ', journal));
        Assert.Equal(how != "all", bystander.IsActive);
    }

    [Fact]
    public void CompletingEndlessLoopsEndsWithTheCurrentLoop()
    {
        var tween = Float().SetLoops(-1);
        // Stops at 1.25 s, a quarter into the second loop. Complete then finishes that loop and no
        // more, which makes two.
        Tick(5, 0.25f);

        tween.Complete();
        Assert.Equal(10f, value);
        Assert.Equal(2, tween.CompletedLoops);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void GotoPauseAndRestartMoveThePlayheadAsAsked()
    {
        var tween = Journaled(Float());
        // Sets the value at once but fires no callbacks, not even start, as the empty journal
        // shows.
        tween.Goto(0.75f);
        Assert.Equal(7.5f, value, 4);
        Assert.Empty(journal);

        tween.Pause();
        Tick(2, 0.25f);
        Assert.Equal(7.5f, value, 4);

        tween.Play();
        Tick(1, 0.125f);
        Assert.Equal(8.75f, value, 4);

        // Puts back the start value of 0 read earlier instead of starting from the current 8.75.
        // It also lets start fire again, hence its second entry in the journal; the paused ticks
        // added no updates.
        tween.Restart();
        Assert.Equal(0f, value);
        Tick(1, 0.25f);
        Assert.Equal(2.5f, value, 4);
        Assert.Equal("start update start update", string.Join(' ', journal));
    }

    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 5f)]
    [InlineData(0.5f, false, 2.5f)]
    [InlineData(0.5f, true, 5f)]
    public void UnscaledTweensIgnoreTimeScale(float timeScale, bool unscaled, float expected)
    {
        world.Time.TimeScale = timeScale;
        Float().SetUnscaled(unscaled);
        // Half a second of real time: at a time scale of 0.5 a scaled tween has played 0.25 s and
        // stands at 2.5, while an unscaled one is at 5.
        Tick(30, Frame);

        Assert.Equal(expected, value, 3);
    }

    [Theory]
    [InlineData(0.5f, 60, false, false, 30)]
    [InlineData(0.5f, 50, false, false, 25)]
    [InlineData(0f, 60, false, false, 1)]
    [InlineData(0.5f, 60, true, false, -1)]
    [InlineData(0.5f, 60, false, true, 30)]
    [InlineData(0.5f, 60, false, false, 30, true)]
    [InlineData(0.5f, 60, true, false, -1, true)]
    public void DelayedCallFiresOnceUnlessKilled(float delay, int framesPerSecond, bool kill, bool unscaledDuringPause, int expectedFrame, bool withState = false)
    {
        if (unscaledDuringPause)
        {
            world.Time.TimeScale = 0f;
        }

        var calls = new List<int>();
        // The state overload gets the list as an argument, so both forms record into the same
        // place. A delay of 0 does not call at once but in frame 1.
        var call = withState
            ? world.Tweens.DelayedCall(delay, calls, state => ((List<int>)state).Add(world.Time.FrameCount), unscaledDuringPause)
            : world.Tweens.DelayedCall(delay, () => calls.Add(world.Time.FrameCount), unscaledDuringPause);
        if (kill)
        {
            call.Kill();
        }

        // Runs a full second, twice the longest delay, so a second call would show up in the list.
        Tick(framesPerSecond, 1f / framesPerSecond);

        // A negative frame stands for no call at all.
        int[] expected = expectedFrame < 0 ? [] : [expectedFrame];
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void DestroyedTargetKillsItsTweenButNotTheSequenceAroundIt()
    {
        var loner = new SceneObject("loner");
        var member = new SceneObject("member");
        var killed = false;
        var tween = loner.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 1f).OnKill(() => killed = true);
        var sequence = world.Tweens.Sequence()
            .Append(member.Transform.TweenLocalPosition(new Vector3(0f, 10f, 0f), 1f))
            .AppendCallback(() => journal.Add("sequence went on"));
        Tick(1, 0.25f);

        // Both objects go a quarter into their tweens. The positions are read after that, so the
        // comparisons below show that later ticks leave the destroyed objects alone.
        world.DestroyImmediate(loner);
        world.DestroyImmediate(member);
        var lonerAt = loner.Transform.Position;
        var memberAt = member.Transform.LocalPosition;
        // Takes the sequence to 1.25 s, past its callback at 1 s: losing the member did not
        // shorten or stop it.
        Tick(4, 0.25f);

        Assert.False(tween.IsActive);
        Assert.True(killed);
        Assert.False(world.Tweens.IsTweening(loner.Transform));
        Assert.Equal(lonerAt, loner.Transform.Position);
        Assert.Equal(memberAt, member.Transform.LocalPosition);
        Assert.Equal(["sequence went on"], journal);
        Assert.False(sequence.IsActive);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("start")]
    [InlineData("setter")]
    [InlineData("sequence callback")]
    public void FaultyCallbackKillsOnlyItsOwnTween(string where)
    {
        // Faults are now logged instead of coming out of Tick, which lets the other tweens be
        // watched afterwards.
        world.RethrowExceptions = false;
        using var log = Log.Capture();
        // One tween is made before the faulty one and one after it, to show that neither neighbour
        // in the manager is skipped or stopped.
        var before = Float();
        Tween faulty = where switch
        {
            "update" => world.Tweens.Value(0f, 1f, 1f, _ => { }).OnUpdate(Boom),
            "start" => world.Tweens.Value(0f, 1f, 1f, _ => { }).OnStart(Boom),
            "setter" => world.Tweens.Value(0f, 1f, 1f, _ => Boom()),
            "sequence callback" => world.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(Boom).AppendInterval(0.5f),
            _ => throw new ArgumentOutOfRangeException(nameof(where)),
        };
        var afterValue = 0f;
        var after = world.Tweens.Value(0f, 10f, 1f, v => afterValue = v);

        Tick(8, 0.25f);

        Assert.False(faulty.IsActive);
        // Exactly one entry, although the 2 s of ticks would have run the faulty code many times
        // had its tween lived on.
        Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error && entry.Exception?.Message == "boom");
        Assert.Equal(10f, value);
        Assert.Equal(10f, afterValue);
        Assert.False(before.IsActive || after.IsActive);

        static void Boom() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void TransformShortcutsDriveTheirProperty()
    {
        var transform = new SceneObject("mover").Transform;
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        transform.TweenPosition(new Vector3(4f, 0f, 0f), 1f);
        transform.TweenScale(3f, 1f);
        transform.TweenRotation(quarterTurn, 1f);
        // Halfway for all three, which run side by side on one transform: position 2 of 4, scale 2
        // between 1 and 3, and 45 of 90 degrees.
        Tick(2, 0.25f);

        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);
        Assert.Equal(new Vector3(2f), transform.LocalScale);
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, transform.Rotation), 2);
        Assert.True(world.Tweens.IsTweening(transform));
    }

    [Fact]
    public void FadeableAlphaIsTweened()
    {
        var panel = new Panel();
        var tween = panel.TweenAlpha(0f, 0.5f);
        Tick(1, 0.25f);

        Assert.Equal(0.5f, panel.Alpha, 4);
        // The shortcut makes the panel the target by itself, so the tween can be found or killed
        // through it.
        Assert.Same(panel, tween.Target);
    }

    [Fact]
    public void SteadyStateTickOfThousandsOfTweensDoesNotAllocate()
    {
        // Room is reserved up front so that the manager need not grow: 1,000 value tweens, 990
        // transform tweens and 10 sequences make 2,000.
        world.Tweens.SetCapacity(2_000, 10);
        var values = new float[1_000];
        for (var i = 0; i < values.Length; i++)
        {
            // A for loop shares one variable among its lambdas, so without this copy they would
            // all use the last i as index.
            var index = i;
            // Durations from 0.5 to 1.1 s, with varying eases and both loop types, keep the loops
            // from turning over in the same frame.
            world.Tweens.To(() => values[index], v => values[index] = v, 1f, 0.5f + (i % 7 * 0.1f))
                .SetEase((Ease)(i % 31))
                .SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart)
                .OnUpdate(static () => { });
        }

        for (var i = 0; i < 990; i++)
        {
            new SceneObject("mover").Transform.TweenLocalPosition(Vector3.One, 1f).SetLoops(-1, LoopType.Yoyo);
        }

        for (var i = 0; i < 10; i++)
        {
            world.Tweens.Sequence()
                .Append(world.Tweens.Value(0f, 1f, 0.3f, static _ => { }))
                .AppendCallback(static () => { })
                .Join(world.Tweens.Value(0f, 1f, 0.2f, static _ => { }))
                .SetLoops(-1, LoopType.Yoyo);
        }

        // Half a second of warm-up takes the first-time costs, such as starting the tweens and
        // compiling code, out of the measurement.
        for (var i = 0; i < 30; i++)
        {
            Advance();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Two seconds, long enough for even the slowest loops to turn over while allocations are
        // counted.
        for (var i = 0; i < 120; i++)
        {
            Advance();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // The sequences' members are not counted, and none of the endless tweens has died, so the
        // measurement covered the full load.
        Assert.Equal(2_000, world.Tweens.ActiveCount);

        // Begins a frame and ticks the tweens directly instead of calling world.Tick, so
        // allocations elsewhere in the world do not count.
        void Advance()
        {
            world.Time.BeginFrame(Frame);
            world.Tweens.Tick();
        }
    }

    /// <summary>
    /// Reads its start from the field when it begins and writes back to it, so assigning value
    /// beforehand sets the start. Returning the tween itself lets tests query it after its end.
    /// </summary>
    private ValueTween<float> Float(float end = 10f, float duration = 1f) =>
        world.Tweens.To(() => value, v => value = v, end, duration);

    /// <summary>
    /// Generic so that the caller gets back the type it passed in and can go on using that type's
    /// own members.
    /// </summary>
    private T Journaled<T>(T tween)
        where T : Tween => tween
            .OnStart(() => journal.Add("start"))
            .OnUpdate(() => journal.Add("update"))
            .OnStepComplete(() => journal.Add("step"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));

    private void Tick(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            world.Tick(seconds);
        }
    }

    /// <summary>
    /// Runs test code in the update phase of a frame, before the tweens are ticked.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }

    /// <summary>
    /// A bare fadeable that is neither a component nor a scene object, starting opaque so that a
    /// fade to 0 passes 0.5 halfway.
    /// </summary>
    private sealed class Panel : IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }
}
