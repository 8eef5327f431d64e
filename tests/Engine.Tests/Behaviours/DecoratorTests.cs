/*
 * Checks how decorators change, repeat or hold back the results of their single child. The table
 * test ticks a decorator over a scripted Step and compares the letters returned and the number of
 * child starts. The cooldown test also needs passing time, which Advance supplies by ticking the
 * world; the runner is ticked separately, so time and tree updates stay under the test's control.
 */
using Tundrels.Engine.Behaviours;
using Task = Tundrels.Engine.Behaviours.Task;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Engine.Tests.Behaviours;

public class DecoratorTests
{
    private readonly World world = new();

    /// <summary>The child follows its script across runs; the decorator is ticked until it ends or for at most eight ticks.</summary>
    [Theory]
    [InlineData("inverter", "S", "F", 1)]
    [InlineData("inverter", "RF", "RS", 1)]
    [InlineData("return success", "F", "S", 1)]
    [InlineData("return failure", "S", "F", 1)]
    [InlineData("until failure", "SSF", "RRF", 3)]
    [InlineData("until success", "FFS", "RRS", 3)]
    [InlineData("repeat 3", "SFS", "RRS", 3)]
    [InlineData("repeat 2", "RS", "RRRS", 2)]
    [InlineData("repeat 3 until failure", "SFS", "RF", 2)]
    [InlineData("repeat forever", "SF", "RRRRRRRR", 8)]
    public void DecoratorTurnsItsChildsResults(string kind, string script, string results, int childStarts)
    {
        var journal = new List<string>();
        var child = new Step("child", journal, script);
        Task decorator = kind switch
        {
            "inverter" => new Inverter(child),
            "return success" => new ReturnSuccess(child),
            "return failure" => new ReturnFailure(child),
            "until failure" => new UntilFailure(child),
            "until success" => new UntilSuccess(child),
            "repeat 3" => new Repeater(child, 3),
            "repeat 2" => new Repeater(child, 2),
            "repeat 3 until failure" => new Repeater(child, 3, endOnFailure: true),
            _ => new Repeater(child),
        };
        var runner = new BehaviorTreeRunner(decorator) { RestartWhenComplete = false };
        runner.Start();
        var seen = "";
        // The cap ends the endless repeater, which would otherwise keep the loop going; its row
        // expects exactly eight letters.
        while (runner.IsRunning && seen.Length < 8)
        {
            seen += Results.Letter(runner.Tick());
        }

        Assert.Equal(results, seen);
        // Counts runs rather than updates. With "repeat 2" and script "RS" the child is updated
        // four times but started twice, and the end of its first run still shows as Running.
        Assert.Equal(childStarts, journal.Count(e => e == "child.start"));
    }

    [Fact]
    public void RepeaterNeedsAtLeastOneRun() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Repeater(new Step("child", null), 0));

    [Fact]
    public void CooldownFailsWithoutRunningItsChildUntilEnoughScaledTimeHasPassed()
    {
        var journal = new List<string>();
        var runner = new BehaviorTreeRunner(new Selector
        {
            new Cooldown(new Step("dash", journal), seconds: 1f),
            new Step("walk", journal),
        });
        runner.Start();

        runner.Tick();
        Advance(0.5f);
        runner.Tick();
        // With a time scale of 0 the next two seconds must not count towards the cooldown, so walk
        // runs again.
        world.Time.TimeScale = 0f;
        Advance(2f);
        runner.Tick();
        world.Time.TimeScale = 1f;
        // Scaled time since the dash is now 0.5 + 0.6 = 1.1 seconds, past the cooldown of 1.
        Advance(0.6f);
        runner.Tick();
        Assert.Equal(["dash", "walk", "walk", "dash"], Updated(journal));

        // A stopped tree forgets the last use.
        runner.Stop();
        runner.Start();
        runner.Tick();
        Assert.Equal("dash", Updated(journal)[^1]);
    }

    private void Advance(float seconds)
    {
        // Repeated subtraction of 0.1 leaves a tiny rounding remainder; the tolerance keeps it
        // from adding one more tick.
        for (var left = seconds; left > 1e-4f; left -= 0.1f)
        {
            world.Tick(0.1f);
        }
    }

    private static List<string> Updated(List<string> journal) =>
        journal.Where(e => e.EndsWith(".update", StringComparison.Ordinal)).Select(e => e[..e.IndexOf('.')]).ToList();
}
