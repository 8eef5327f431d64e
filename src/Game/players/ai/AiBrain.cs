using Tundrels.Engine.Animation;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Behaviours;
using Task = Tundrels.Engine.Behaviours.Task;

namespace Fraymark.Players;

/// <summary>
/// What a mode's opponents think with: the tree they run and the knobs their AI level turns, each an
/// authored curve over the level. The tuning is an asset; every controller works on its own
/// <see cref="Copy"/>, so no two opponents share a choice or a weight.
/// </summary>
public sealed class AiBrain
{
    /// <summary>The tree variable holding the opponent's own <see cref="Player"/>.</summary>
    public const string PlayerVariable = "Player";

    /// <summary>Builds the tree the opponent runs; structure lives in code, so the asset does not hold it.</summary>
    [NonSerialized]
    public Func<Task>? externalBehavior;

    public List<AiChoice> aiChoices = [];
    public List<AiVariable> aiVariables = [];

    private Player? player;
    private BehaviorTree? behaviorTree;

    public Player? Player => player;

    public BehaviorTree? BehaviorTree => behaviorTree;

    public IReadOnlyList<AiChoice> AiChoices => aiChoices;

    public IReadOnlyList<AiVariable> AiVariables => aiVariables;

    /// <summary>Gives the tree its behaviour and publishes a fresh copy of every choice under its variable name.</summary>
    public void Initialize(Player owner, BehaviorTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        player = owner;
        behaviorTree = tree;
        tree.BuildRoot = externalBehavior;

        // Built with the player, before play: a tree starts with play, and its tasks are many small objects.
        tree.Build();
        for (var i = 0; i < aiChoices.Count; i++)
        {
            var copy = aiChoices[i].Copy();
            aiChoices[i] = copy;
            tree.SetVariable(copy.VariableName, copy);
        }
    }

    /// <summary>Reweighs every choice and republishes every variable; the choices clamp the level, the variables do not.</summary>
    public void SetAiLevel(float level)
    {
        foreach (var choice in aiChoices)
        {
            choice.SetLevel(level);
        }

        foreach (var variable in aiVariables)
        {
            variable.value = variable.valueCurve.Evaluate(level);
            behaviorTree?.SetVariable(variable.Name, variable.value);
        }
    }

    /// <summary>
    /// A fresh copy of the brain asset <paramref name="assetName"/> running <paramref name="buildTree"/>,
    /// refused when the asset publishes fewer variables than the tree reads.
    /// </summary>
    /// <exception cref="AssetException">The asset is missing, malformed or lacks one of <paramref name="treeVariables"/>.</exception>
    public static AiBrain Load(AssetDatabase assets, string assetName, IEnumerable<string> treeVariables, Func<Task> buildTree)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var brain = assets.Load<AiBrain>(assetName).Copy();
        var published = brain.AiVariables.Select(v => v.Name).Concat(brain.AiChoices.Select(c => c.VariableName));
        var missing = treeVariables.Except(published).ToList();
        if (missing.Count > 0)
        {
            throw new AssetException($"Asset '{assetName}' does not publish {string.Join(", ", missing)}, which its tree reads.");
        }

        brain.externalBehavior = buildTree;
        return brain;
    }

    /// <summary>A brain of its own for one controller: same tree and curves, its own variables; the choices are copied at <see cref="Initialize"/>.</summary>
    public AiBrain Copy() => new()
    {
        externalBehavior = externalBehavior,
        aiChoices = [.. aiChoices],
        aiVariables = [.. aiVariables.Select(v => v.Copy())],
    };

    /// <summary>A number the tree reads by <see cref="Name"/>, following the AI level.</summary>
    [Serializable]
    public sealed class AiVariable
    {
        public string name = "Unnamed";
        public Curve valueCurve = Curve.Constant(0f, 1f, 1f);

        /// <summary>The curve's value at the level last applied.</summary>
        public float value;

        public string Name => name;

        public float Value => value;

        internal AiVariable Copy() => new() { name = name, valueCurve = valueCurve, value = value };
    }
}
