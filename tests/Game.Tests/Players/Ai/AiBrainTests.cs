/*
 * Shows how an AiBrain asset becomes the running mind of a player controller. SetAiBrain gives the
 * controller its own copy and a behaviour tree, SetAiLevel and DecreaseAiLevel carry a level into
 * the copy's choices and variables, and OnPlayStart sets the tree going for AI players. The tests
 * read the results both from the brain and from the tree's variables, which have to agree.
 */
using Fraymark.Players;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Behaviours;

namespace Tundrels.Tests.Players.Ai;

public sealed class AiBrainTests : AiWorld
{
    /// <summary>
    /// Filled by the probe in each tree built from Brain, so its entries show when a tree has run.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void EveryControllerThinksWithItsOwnCopyAndTheAssetStaysAsAuthored()
    {
        var asset = Brain();
        var weak = Participant().PlayerController!;
        var strong = Participant().PlayerController!;

        weak.SetAiBrain(asset);
        strong.SetAiBrain(asset);
        weak.SetAiLevel(0.2f);
        strong.SetAiLevel(0.8f);

        var weakChoice = weak.BehaviorTree!.GetVariable<AiChoice>("Wander");
        var strongChoice = strong.BehaviorTree!.GetVariable<AiChoice>("Wander");
        Assert.NotSame(weakChoice, strongChoice);
        // The tree holds the very object that the controller's brain holds, so a new level reaches
        // the tree without being published again.
        Assert.Same(weakChoice, weak.AiBrain!.AiChoices[0]);
        foreach (var (controller, level) in new[] { (weak, 0.2f), (strong, 0.8f) })
        {
            // The curves of the second option and of the variable are straight lines through equal
            // values, so weight and variable both equal the level itself.
            Assert.Equal(level, controller.BehaviorTree!.GetVariable<AiChoice>("Wander").AiChoiceOptions[1].Weight, 1e-4f);
            Assert.Equal(level, controller.BehaviorTree.GetVariable<float>("Danger"), 1e-4f);
            Assert.Equal(level, controller.AiBrain!.AiVariables[0].Value, 1e-4f);
        }

        // A level of -1 means that none was ever applied; the asset must still look so after two
        // controllers have used it.
        Assert.Equal(-1f, asset.AiChoices[0].Level);
        Assert.Equal(1f, asset.AiChoices[0].AiChoiceOptions[1].Weight);
        Assert.Equal(0f, asset.AiVariables[0].Value);
    }

    /// <summary>
    /// The variable's curve runs up to 2, so 1.7 passes through unchanged, while the choice cuts
    /// the same level to 1.
    /// </summary>
    [Fact]
    public void VariablesFollowALevelPastOneWhileChoicesStopAtOne()
    {
        var controller = Participant().PlayerController!;
        controller.SetAiBrain(Brain());

        controller.SetAiLevel(1.7f);

        Assert.Equal(1.7f, controller.BehaviorTree!.GetVariable<float>("Danger"), 1e-4f);
        Assert.Equal(1f, controller.AiBrain!.AiChoices[0].Level);
    }

    /// <summary>
    /// In the second row 0.2 - 0.3 would give -0.1, and the level stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.3f, 0.2f)]
    [InlineData(0.2f, 0.3f, 0f)]
    public void ALoweredLevelReachesTheTreeAtOnce(float level, float by, float expected)
    {
        var controller = Participant().PlayerController!;
        controller.SetAiBrain(Brain());
        controller.SetAiLevel(level);

        controller.DecreaseAiLevel(by);

        Assert.Equal(expected, controller.BehaviorTree!.GetVariable<float>("Danger"), 1e-4f);
        Assert.Equal(expected, controller.AiBrain!.AiChoices[0].Level, 1e-4f);
    }

    [Theory]
    [InlineData(Profile.Types.AI, true)]
    [InlineData(Profile.Types.Human, false)]
    public void OnlyAnOpponentsTreeRunsOncePlayStarts(Profile.Types type, bool runs)
    {
        var controller = Participant(type).PlayerController!;
        controller.SetAiBrain(Brain());
        Step();
        // Setting a brain must not start the tree: a frame has passed and no probe has run.
        Assert.Empty(journal);

        controller.OnPlayStart();
        Step();
        Step();

        Assert.Equal(runs, controller.BehaviorTree!.Enabled);
        Assert.Equal(runs ? ["think", "think"] : [], journal);
    }

    /// <summary>A choice whose second option weighs the level, a variable equal to the level up to 2, and a tree that notes each run.</summary>
    private AiBrain Brain() => new()
    {
        externalBehavior = () => new Probe("think", journal),
        aiChoices =
        [
            new AiChoice
            {
                // The tree finds the choice under this name, so it has to match the one passed to
                // GetVariable.
                variableName = "Wander",
                aiChoiceOptions = [new(), new() { weightCurve = Curve.Linear(0f, 0f, 1f, 1f) }],
            },
        ],
        aiVariables = [new AiBrain.AiVariable { name = "Danger", valueCurve = Curve.Linear(0f, 0f, 2f, 2f) }],
    };
}
