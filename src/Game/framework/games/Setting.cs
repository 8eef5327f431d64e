using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Navigation;
using Range = Utils.Range;

namespace SmartGame.Games;

/// <summary>The game's authored tuning: AI curves and periods, rewards, collectible timing, layers.</summary>
[Serializable]
public sealed class Setting
{
    public const string AssetName = "game/setting";

    public int xpWinAtWin = 100;
    public int xpWinAtLose = 25;
    public List<float> tutoDelay = [];
    public int layerRenderDefault;
    public int layerRenderMenu;
    public Curve playerAICurveMin = Curve.Constant(0f, 1f, 0f);
    public Curve playerAICurveMax = Curve.Constant(0f, 1f, 0f);
    public Curve levelAIEvolution = Curve.Constant(0f, 1f, 0f);
    public float decreaseAILevelEvery = 5f;
    public float decreaseAILevelBy = 0.05f;
    public NearestNodeConstraint lockOnPathNNConstraint = new();
    public float incrementLevelAIFactor = 0.25f;
    public int layerNavmeshDefault;
    public int layerPhysicDefault;
    public int layerPhysicGround;
    public int layerTriggerPlayer;
    public int layerTriggerEnvironment;
    public List<int> coinByPositions = [];
    public Range collectibleSpawnFirstRange = new(0.5f, 1f);
    public Range collectibleSpawnEveryRange = new(2f, 4f);
    public Range collectibleTokenEveryLevelRange = new(2f, 5f);
    public Range collectibleTokenIndexRange = new(2f, 20f);

    public int XpWinAtWin => xpWinAtWin;

    public int XpWinAtLose => xpWinAtLose;

    public int LayerRenderDefault => layerRenderDefault;

    public int LayerRenderMenu => layerRenderMenu;

    public Curve PlayerAICurveMin => playerAICurveMin;

    public Curve PlayerAICurveMax => playerAICurveMax;

    public Curve LevelAIEvolution => levelAIEvolution;

    public float DecreaseAILevelEvery => decreaseAILevelEvery;

    public float DecreaseAILevelBy => decreaseAILevelBy;

    public NearestNodeConstraint LockOnPathNNConstraint => lockOnPathNNConstraint;

    public float IncrementLevelAIFactor => incrementLevelAIFactor;

    public int LayerNavmeshDefault => layerNavmeshDefault;

    public int LayerPhysicDefault => layerPhysicDefault;

    public int LayerPhysicGround => layerPhysicGround;

    public int LayerTriggerPlayer => layerTriggerPlayer;

    public int LayerTriggerEnvironment => layerTriggerEnvironment;

    public IReadOnlyList<int> CoinByPositions => coinByPositions;

    /// <summary>Delay before the first collectible of a match.</summary>
    public float CollectibleSpawnFirst => collectibleSpawnFirstRange.Random();

    /// <summary>Delay between later collectibles.</summary>
    public float CollectibleSpawnEvery => collectibleSpawnEveryRange.Random();

    /// <summary>Spacing, in levels, of the matches that offer a token.</summary>
    public int CollectibleTokenEveryLevel => RoundToInt(collectibleTokenEveryLevelRange.Random());

    /// <summary>Which collectible of a match is the token.</summary>
    public int CollectibleTokenIndex => RoundToInt(collectibleTokenIndexRange.Random());

    /// <summary>The entry for <paramref name="level"/>, clamped to the list; 0 when the list is empty.</summary>
    public float TutoDelay(int level) => tutoDelay.Count == 0 ? 0f : tutoDelay[Math.Clamp(level, 0, tutoDelay.Count - 1)];

    /// <summary>Coins for a finishing position (1 is the winner), clamped to the authored list; 0 when it is empty.</summary>
    public int CoinForPosition(int position) =>
        coinByPositions.Count == 0 ? 0 : coinByPositions[Math.Clamp(position - 1, 0, coinByPositions.Count - 1)];

    /// <summary>A new opponent's AI level: uniform between the two curves at the player's skill estimate.</summary>
    public float PlayerAILevel(float levelAI)
    {
        var min = playerAICurveMin.Evaluate(levelAI);
        var max = playerAICurveMax.Evaluate(levelAI);
        return World.Current.Random.Range(Math.Min(min, max), Math.Max(min, max));
    }

    private static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    /// <summary>Declared with the tuning; nothing reads it.</summary>
    [Serializable]
    public sealed class PlayerByLevel
    {
        public int Level;
        public int Player;
    }
}
