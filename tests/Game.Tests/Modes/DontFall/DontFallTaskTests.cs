/*
 * Checks the two behaviour tasks a don't-fall opponent acts on: the danger check, which compares
 * how far along the lane the player's platform is with a threshold, and the step that picks a
 * platform to walk to. Each test lays out platforms with PlatformWorld, puts an opponent on one
 * and ticks a runner. Heading then turns the task's status and the controller's move targets into
 * a short word to compare. Platforms learn which others they touch only in a play step, so
 * PlayStep has to come after the platforms are placed and before a movement task is ticked.
 */
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Conditionals;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Players.Ai;

public sealed class DontFallTaskTests : PlatformWorld
{
    [Theory]
    [InlineData(0.6f, 0.5f, true, TaskStatus.Success)]
    [InlineData(0.5f, 0.5f, true, TaskStatus.Failure)]
    [InlineData(0.3f, 0.5f, true, TaskStatus.Failure)]
    [InlineData(0.95f, 0.5f, false, TaskStatus.Failure)]
    public void APlatformIsDangerousOncePastTheThreshold(float progression, float threshold, bool standsOnIt, TaskStatus expected)
    {
        // No play step runs here, so the progression is exactly the one given. That lets the 0.5
        // against 0.5 row show that reaching the threshold is not enough: it has to be passed.
        var platform = PlatformAt(0f, progression);
        var runner = Run(new OnDangerousWoodLog { dangerousProgression = threshold }, Opponent(standsOnIt ? platform : null));

        Assert.Equal(expected, runner.Tick());
    }

    /// <summary>The player's platform at x 0 between one at +2 (30% along) and one at −2 (60%); one at +4 (10%) touches only the +2 one.</summary>
    [Theory]
    [InlineData(0.5f, false, "+x")]
    [InlineData(0.2f, false, "own")]
    [InlineData(0.2f, true, "still")]
    public void ASmartStepGoesToTheTouchingPlatformLeastFarAlong(float ownProgression, bool onlyOnOtherWoodLog, string expected)
    {
        var own = PlatformAt(0f, ownProgression);
        PlatformAt(2f, 0.3f);
        PlatformAt(-2f, 0.6f);
        // Least far along of all, but out of direct reach. In the rows where the own platform is
        // at 0.2, a search that went on through the +2 platform would head "+x" instead of giving
        // the expected result.
        PlatformAt(4f, 0.1f);
        var player = Opponent(own);
        PlayStep();

        // With the own platform at 0.5, the neighbour at 0.3 wins. At 0.2 the own platform is the
        // lowest, so the step stays on it. When only another platform may be chosen, the result is
        // no move at all, not a walk to the worse 0.3.
        var runner = Run(new FloatingWoodMoveToRandom { smartRandom = true, onlyOnOtherWoodLog = onlyOnOtherWoodLog, randomMoveArrivalEnabled = false }, player);

        Assert.Equal(expected, Heading(runner.Tick(), player.PlayerController!));
    }

    [Fact]
    public void AnyStepGoesToTheOwnPlatformOrALiveTouchingOne()
    {
        var own = PlatformAt(0f, 0.5f);
        PlatformAt(2f, 0.3f);

        // Just short of the end: it dies in the step after the others saw it touching.
        PlatformAt(-2f, 1f - 0.00005f);
        var player = Opponent(own);
        PlayStep();

        var headings = new HashSet<string>();
        // The pick is random, so a single tick proves little. Forty fresh runs gather the headings
        // seen, and a "-x" toward the dead platform or a "still" would show up as an extra entry.
        for (var i = 0; i < 40; i++)
        {
            var runner = Run(new FloatingWoodMoveToRandom { randomMoveArrivalEnabled = false }, player);
            headings.Add(Heading(runner.Tick(), player.PlayerController!));
            runner.Stop();
        }

        Assert.Equal(["+x", "own"], headings.Order(StringComparer.Ordinal));
    }

    /// <summary>A pooled platform that died comes back as another; a step begun toward it must not follow it there.</summary>
    [Theory]
    [InlineData("dies")]
    [InlineData("comes back elsewhere")]
    public void AStepStopsOnceItsPlatformIsGone(string how)
    {
        var own = PlatformAt(0f, 0.5f);
        var target = PlatformAt(2f, 0.3f);
        var player = Opponent(own);
        PlayStep();
        // Both duration bounds are 10, so the step cannot simply run out between the two ticks;
        // only the loss of its platform can stop it.
        var runner = Run(new FloatingWoodMoveToRandom { smartRandom = true, randomMoveArrivalEnabled = false, maxMinStateDuration = 10f, maxMaxStateDuration = 10f }, player);
        Assert.Equal("+x", Heading(runner.Tick(), player.PlayerController!));

        if (how == "dies")
        {
            // At progression 1 the next play step carries it past the end of its lane, which kills
            // it.
            target.SetOnLine(target.Line!, 1f);
            PlayStep();
            Assert.True(target.Dead);
        }
        else
        {
            ((Tundrels.Engine.IReusable)target).OnReuse();
            // It is the same object on the same lane and no step has killed it, so comparing
            // references or checking for death would not reveal the change.
            target.SetOnLine(target.Line!, 0f);
        }

        Assert.Equal("still", Heading(runner.Tick(), player.PlayerController!));
    }

    [Fact]
    public void WithNoPlatformUnderfootAStepHasNowhereToGo()
    {
        // The platform exists but the player is never set on it, so the step has no starting point
        // from which to look for neighbours.
        PlatformAt(0f, 0.5f);
        var player = Opponent(null);
        PlayStep();

        var runner = Run(new FloatingWoodMoveToRandom { smartRandom = true }, player);

        Assert.Equal("still", Heading(runner.Tick(), player.PlayerController!));
    }

    [Fact]
    public void DangerSeenWhileWanderingCutsTheWanderShort()
    {
        var own = PlatformAt(0f, 0.5f);
        PlatformAt(2f, 0.3f);
        var player = Opponent(own);
        PlayStep();
        var journal = new List<string>();
        var runner = Run(
            new Selector
            {
                new Sequence(AbortType.LowerPriority)
                {
                    // The threshold is read from the runner's variable by name, which lets the
                    // test change the danger in the middle of a run.
                    new OnDangerousWoodLog { dangerousProgression = new SharedFloat { Name = "Danger" } },
                    new Probe("flee", journal, runningTicks: int.MaxValue),
                },
                new FloatingWoodMoveToRandom { smartRandom = true, maxMinStateDuration = 10f, maxMaxStateDuration = 10f },
            },
            player);
        runner.SetVariable("Danger", 0.6f);
        var controller = player.PlayerController!;

        runner.Tick();
        Assert.Equal(1f, controller.MoveVelocityTarget);

        // The platform stays near 0.5 and only the threshold drops below it. The sequence's
        // lower-priority abort then has to interrupt the running wander, start "flee" and leave
        // the walk's speed at zero.
        runner.SetVariable("Danger", 0.4f);
        runner.Tick();

        Assert.Equal(["flee"], journal);
        Assert.Equal(0f, controller.MoveVelocityTarget);
    }
}
