using SmartKiln.DesignPatterns;
using Tundrels.Engine.Assets;

namespace Fraymark.Ranks;

/// <summary>
/// Turns experience into ranks: it keeps the player's place on the authored ladder, saved as "DefaultRank",
/// and saves every gain at once.
/// </summary>
public sealed class RankManager : Singleton<RankManager>
{
    private static readonly Rank Unranked = new("Rookie", 0);

    public List<Rank> ranks = [];

    private Save? save;

    public Save Save => save ?? throw new InvalidOperationException("The rank manager has not started.");

    /// <summary>The row at <paramref name="index"/>, clamped to the ladder.</summary>
    public Rank GetRank(int index) => ranks.Count == 0 ? Unranked : ranks[Math.Clamp(index, 0, ranks.Count - 1)];

    /// <summary>
    /// Adds <paramref name="value"/> experience and saves it before anything else, then runs
    /// <paramref name="callback"/>. Nothing for a value of zero or less.
    /// </summary>
    /// <returns>The ranks the gain climbed.</returns>
    public int AddXP(int value, Action? callback = null)
    {
        if (value <= 0)
        {
            callback?.Invoke();
            return 0;
        }

        var gained = Save.IncrementRankProgress(value);
        Save.Save();
        callback?.Invoke();
        return gained;
    }

    protected override void Awake()
    {
        base.Awake();
        if (ranks.Count == 0)
        {
            ranks = [.. AssetDatabase.Default.Load<RankTable>(RankTable.AssetName).ranks];
        }

        save = Save.Create(Save.RecordName);
        save.SetRanks(GetRank);
        save.Load();
    }
}
