/*
 * Checks that dead tweens can be made into new ones without carrying anything over, and that
 * whoever still refers to a dead one cannot disturb its successor. The usual path is to make a
 * tween with Float, end it by a kill or by time, tick once more, then make another and look for
 * traces of the first. Float reads and writes the shared value field, so a test can set the start
 * by assigning it. The way a tween is held matters: a TweenHandle or TweenRef leaves it free for
 * reuse, while a plain Tween reference or Keep does not.
 */
using System.Runtime.CompilerServices;
using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Tests.Animation;

/// <summary>Tweens handled only through their handles are made again from their manager's spares once dead.</summary>
public class TweenReuseTests
{
    private readonly World world = new() { RethrowExceptions = true };
    private readonly List<string> journal = [];
    private float value;

    /// <summary>
    /// Lets the ticks of a whole second below arrive uncut.
    /// </summary>
    public TweenReuseTests() => world.Time.MaximumDeltaTime = 100f;

    /// <summary>
    /// Each name picks a case in FirstLife. That switch has no default, so a name added here needs
    /// its case there, or it would test a plain tween.
    /// </summary>
    public static TheoryData<string> FirstLives =>
    [
        "ease", "delay", "loops", "unscaled", "target", "id", "not auto-killed", "callbacks", "relative", "from",
        "sequence child",
    ];

    // Whatever the last life was set up with, the next one plays 4 to 10 in a second, linearly, and calls nothing old.
    [Theory]
    [MemberData(nameof(FirstLives))]
    public void AReusedTweenStartsFromTheDefaults(string setting)
    {
        // The first life is killed after 0.1 s, and the tick after the kill gives the manager a
        // turn to put the dead tween among its spares before the next is made.
        var first = FirstLife(setting);
        Tick(1, 0.1f);
        first.Kill();
        Tick(1, 0.1f);
        Assert.False(first.IsActive);
        // Drops what the first life reported itself, so that anything found later was called by
        // the second.
        journal.Clear();
        value = 4f;

        var next = Float();
        Tick(1, 0.25f);

        // A quarter of the way from 4 to 10. A leftover delay would still show 4, a leftover
        // relative end 6.5 and a leftover from 8.5.
        Assert.Equal(5.5f, value, 4);
        Assert.Empty(journal);
        Assert.Null(next.Target);
        Assert.Equal(0, world.Tweens.KillById("old"));
        // Completes the second. Endless loops or a switched-off auto-kill from the first life
        // would leave the tween active here.
        Tick(1, 0.75f);
        Assert.False(next.IsActive);
    }

    [Fact]
    public void MakingAndEndingAnimationsAgainAndAgainAllocatesNothing()
    {
        var target = new SceneObject("log").Transform;
        // Warm-up: the first rounds may allocate while spares are made, lists grow and code is
        // compiled.
        for (var round = 0; round < 3; round++)
        {
            PlaySpawnAnimation(target);
        }

        // Counts this thread's allocations, so work on other threads does not disturb the exact
        // zero expected below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 50; round++)
        {
            PlaySpawnAnimation(target);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AHandleOfAnEndedLifeReadsInactiveDoesNothingAndRefusesTheRest()
    {
        var old = Float().OnKill(() => journal.Add("killed"));
        old.Kill();
        Tick(1, 0.1f);

        // Made after the tick that follows the kill, so it can take over the tween the old handle
        // pointed to. The three calls below must not reach it: Complete, for one, would journal
        // its end early.
        var next = Float().OnComplete(() => journal.Add("next done"));
        old.Kill();
        old.Pause();
        old.Complete();

        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        Assert.True(next.IsPlaying);
        Assert.True(Refuses(old, read: true));
        Assert.True(Refuses(old, read: false));
        Tick(1, 1f);
        Assert.Equal(["killed", "next done"], journal);
    }

    // A handle cannot go into a lambda, so the refusals are caught here.
    private static bool Refuses(TweenHandle<ValueTween<float>> handle, bool read)
    {
        // The flag picks what is tried: reading a property or keeping the tween. Another type of
        // exception is not caught and fails the test.
        try
        {
            _ = read ? handle.Elapsed : handle.Keep().Elapsed;
            return false;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    // A field remembering a tween outlives it: killing through it later must not stop what the tween became.
    [Fact]
    public void ARememberedTweenDoesNothingToWhatItsTweenBecame()
    {
        TweenRef remembered = world.Tweens.Sequence().Append(Float());
        Assert.True(remembered.IsPlaying);
        // The first tick ends the 1 s sequence, and the second gives the manager time to collect
        // it before the next one is made.
        Tick(2, 1f);

        var next = world.Tweens.Sequence().Append(Float()).OnComplete(() => journal.Add("next done"));
        remembered.Kill();
        remembered.Complete();

        Assert.False(remembered.IsActive);
        Assert.True(next.IsPlaying);
        Tick(2, 1f);
        Assert.Equal(["next done"], journal);
    }

    public static TheoryData<string> Keepings => ["tween", "sequence", "child before it is added", "child after it is added"];

    // Whoever holds a tween holds it dead: neither it nor a sequence it plays in comes back as another tween.
    [Theory]
    [MemberData(nameof(Keepings))]
    public void AKeptTweenAndTheSequencesAroundItAreNeverReused(string kept)
    {
        // Storing a tween in a Tween or Sequence variable counts as holding it. In the child cases
        // the child alone is kept and the sequence is just looked at through Current, to show that
        // a kept child also holds back the sequence around it.
        Tween held;
        Sequence? around = null;
        if (kept == "tween")
        {
            held = Float();
        }
        else if (kept == "sequence")
        {
            held = around = world.Tweens.Sequence().Append(Float());
        }
        else if (kept == "child before it is added")
        {
            var sequence = world.Tweens.Sequence();
            held = Float().Keep();
            sequence.Append(held);
            around = sequence.Current;
        }
        else
        {
            var sequence = world.Tweens.Sequence();
            var child = Float();
            sequence.Append(child);
            held = child.Keep();
            around = sequence.Current;
        }

        Tick(2, 1f);
        Assert.False(held.IsActive);
        // Several are made, since a spare wrongly kept might not be the first handed out.
        for (var i = 0; i < 3; i++)
        {
            Assert.NotSame(held, Float().Current);
            Assert.NotSame(around, world.Tweens.Sequence().Current);
        }

        // Asked again after new tweens were made: had one of them taken over the held object, it
        // would read active.
        Assert.False(held.IsActive);
        Assert.False(around?.IsActive ?? false);
    }

    [Fact]
    public void SparesHoldNothingTheyWereGiven()
    {
        // Give is not inlined, so its local reference is gone from the stack before the
        // collection.
        var given = Give();
        Tick(2, 1f);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(given.IsAlive);
    }

    // A weak reference to an object only the tween's callbacks and target reached.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Give()
    {
        var level = new object();
        // The object goes in by each route, namely getter, setter, callback, target and id, and
        // below as a delayed call's state. One route left uncleared in a spare would keep it
        // alive.
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => level.GetHashCode(), _ => GC.KeepAlive(level), 1f, 0.5f))
            .AppendCallback(() => GC.KeepAlive(level))
            .SetTarget(level)
            .SetId(level);
        world.Tweens.DelayedCall(0.5f, level, static state => GC.KeepAlive(state));
        return new WeakReference(level);
    }

    private TweenHandle<ValueTween<float>> FirstLife(string setting)
    {
        var tween = Float();
        switch (setting)
        {
            case "ease": tween.SetEase(Ease.InOutBack, 3f, 1f); break;
            case "delay": tween.SetDelay(5f); break;
            case "loops": tween.SetLoops(-1, LoopType.Yoyo); break;
            case "unscaled": tween.SetUnscaled(); break;
            case "target": tween.SetTarget(this); break;
            case "id": tween.SetId("old"); break;
            case "not auto-killed": tween.SetAutoKill(false); break;
            case "relative": tween.SetRelative(); break;
            case "from": tween.From(); break;
            case "callbacks":
                tween.OnStart(() => journal.Add("start")).OnUpdate(() => journal.Add("update"))
                    .OnStepComplete(() => journal.Add("step")).OnComplete(() => journal.Add("complete"))
                    .OnKill(() => journal.Add("kill"));
                break;
            case "sequence child":
                // The sequence is killed at once and takes the tween with it, so the handle
                // returned has already ended and the caller's Kill does nothing.
                world.Tweens.Sequence().AppendInterval(0.05f).Append(tween).SetId("old").Kill();
                break;
        }

        return tween;
    }

    /// <summary>
    /// The longest part ends at 0.35 s and the ticks cover 0.75 s, so everything is over before the
    /// next round. The lambdas are static and capture nothing, which keeps the test itself from
    /// allocating.
    /// </summary>
    private void PlaySpawnAnimation(Transform target)
    {
        world.Tweens.Sequence().SetTarget(target)
            .AppendInterval(0.1f)
            .Append(target.TweenScale(1f, 0.25f).SetEase(Ease.OutSine))
            .Join(target.TweenLocalPosition(System.Numerics.Vector3.UnitY, 0.25f).SetEase(Ease.OutBack))
            .InsertCallback(0.2f, static () => { });
        world.Tweens.DelayedCall(0.3f, static () => { });
        world.Tweens.DelayedCall(0.3f, target, static _ => { });
        Tick(3, 0.25f);
    }

    /// <summary>
    /// Returns the handle and not the tween, because holding the tween would keep it from being
    /// reused.
    /// </summary>
    private TweenHandle<ValueTween<float>> Float() => world.Tweens.To(() => value, v => value = v, 10f, 1f);

    private void Tick(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            world.Tick(seconds);
        }
    }
}
