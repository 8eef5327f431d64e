/*
 * Checks how AiChoiceSelector draws one of its children by weight. Each child is a Probe that adds
 * its number to the shared journal when it starts, so the journal lists the draws in order.
 */
using Fraymark.Players;
using Tundrels.Engine.Animation;
using Tundrels.Players.Behaviors.Composites;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Players.Ai;

public sealed class AiChoiceSelectorTests : AiWorld
{
    private readonly List<string> journal = [];

    [Fact]
    public void BranchesRunAsOftenAsTheirWeightsSay()
    {
        var runner = Run(Selector(Choice(0f, 1f, 3f), runningTicks: 0, TaskStatus.Success, TaskStatus.Success, TaskStatus.Success));

        while (journal.Count < 4000)
        {
            runner.Tick();
        }

        // Weights 0, 1 and 3 give branch 1 a share of 1 / 4 = 0.25. Over 4000 draws the standard
        // deviation is about 0.007, so chance hardly ever leaves this range.
        Assert.DoesNotContain("0", journal);
        Assert.InRange(journal.Count(c => c == "1") / (float)journal.Count, 0.22f, 0.28f);
    }

    [Fact]
    public void AfterEveryChildWhateverItsResultTheNextDrawUsesTheWeightsOfTheMoment()
    {
        // At level 0 only the first option has weight and at level 1 only the second, which makes
        // each draw certain.
        var choice = new AiChoice
        {
            aiChoiceOptions =
            [
                new() { weightCurve = Curve.Linear(0f, 1f, 1f, 0f) },
                new() { weightCurve = Curve.Linear(0f, 0f, 1f, 1f) },
            ],
        };
        choice.SetLevel(0f);
        var runner = Run(Selector(choice, runningTicks: 1, TaskStatus.Failure, TaskStatus.Success));
        runner.Tick();

        choice.SetLevel(1f);

        // With one running tick, a probe ends on its second. Tick 1 starts 0; on tick 2 it fails
        // and 1 starts; on tick 3 that succeeds and 1 starts again.
        Assert.Equal(TaskStatus.Running, runner.Tick());
        Assert.Equal(TaskStatus.Running, runner.Tick());
        Assert.Equal(["0", "1", "1"], journal);
    }

    [Fact]
    public void AChoiceTheBrainNeverPublishedIsNamedWhenTheSelectorStarts()
    {
        var selector = new AiChoiceSelector { aiChoice = new() { Name = "Wander" } };
        selector.Add(new Probe("0", journal));
        var runner = Run(selector);

        // Run has already called Start, so the error must come from the first tick.
        var error = Assert.Throws<InvalidOperationException>(() => runner.Tick());
        Assert.Contains("Wander", error.Message, StringComparison.Ordinal);
    }

    private AiChoiceSelector Selector(AiChoice choice, int runningTicks, params TaskStatus[] results)
    {
        var selector = new AiChoiceSelector { aiChoice = choice };
        for (var i = 0; i < results.Length; i++)
        {
            selector.Add(new Probe($"{i}", journal, results[i], runningTicks));
        }

        return selector;
    }
}
