using Fraymark.Players;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Composites;
using Tundrels.Players.Behaviors.Conditionals;
using Tundrels.Players.Behaviors.SharedVariables;
using Task = Tundrels.Engine.Behaviours.Task;

namespace Tundrels.Modes.DontFall.Content;

/// <summary>
/// The don't-fall opponents: they wander between touching platforms, and step off one that nears the
/// end of its lane. The tuning asset decides how much each kind of wander is worth and how early the
/// danger is seen at each AI level: weak opponents hesitate, step anywhere and notice late; strong
/// ones keep to platforms with the longest to live and leave early.
/// </summary>
public static class DontFallAi
{
    public const string AssetName = "ai/dont_fall";

    // The tree variables the brain publishes.
    private const string Wander = "Wander";
    private const string DangerousProgression = "DangerousProgression";
    private const string WaitMin = "WaitMin";
    private const string WaitMax = "WaitMax";
    private const string StepSway = "StepSway";
    private const string StepMinDuration = "StepMinDuration";
    private const string StepMaxDuration = "StepMaxDuration";

    private static readonly string[] TreeVariables = [Wander, DangerousProgression, WaitMin, WaitMax, StepSway, StepMinDuration, StepMaxDuration];

    /// <summary>The brain to give a don't-fall level; the asset's variables must cover what the tree reads.</summary>
    public static AiBrain Brain() => AiBrain.Load(AssetDatabase.Default, AssetName, TreeVariables, BuildTree);

    public static Task BuildTree() => new Selector
    {
        // Checked again every tick while wandering, so danger cuts a wander short.
        new Sequence(AbortType.LowerPriority)
        {
            new OnDangerousWoodLog { dangerousProgression = Shared(DangerousProgression) },

            // Out of time or with nowhere better still counts: the tree starts over and looks again.
            new ReturnSuccess(Step(smartRandom: true, onlyOnOtherWoodLog: true)),
        },
        // In the order of the asset's options: hesitate, step anywhere, step where there is longest to live.
        new AiChoiceSelector(new SharedAiChoice { Name = Wander })
        {
            new Wait { waitDurationMin = Shared(WaitMin), waitDurationMax = Shared(WaitMax) },
            Step(smartRandom: false, onlyOnOtherWoodLog: false),
            Step(smartRandom: true, onlyOnOtherWoodLog: false),
        },
    };

    private static FloatingWoodMoveToRandom Step(bool smartRandom, bool onlyOnOtherWoodLog) => new()
    {
        smartRandom = smartRandom,
        onlyOnOtherWoodLog = onlyOnOtherWoodLog,
        randomMoveFactor = Shared(StepSway),
        maxMinStateDuration = Shared(StepMinDuration),
        maxMaxStateDuration = Shared(StepMaxDuration),
    };

    private static SharedFloat Shared(string name) => new() { Name = name };
}
