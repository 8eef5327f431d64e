using MiraboltTools.Core.Saves;
using Tundrels.Engine.Serialization;

namespace Fraymark.Ranks;

/// <summary>
/// Where the player stands on the rank ladder ("DefaultRank"): the rank's position and the experience
/// gathered inside it, the only two things saved; the rank's row is looked up after every load.
/// </summary>
public sealed class Save : Data<Save>
{
    public const string RecordName = "DefaultRank";

    [SerializeField] private int rankIndex;
    [SerializeField] private int rankProgress;

    private Func<int, Rank>? ranks;
    private Rank rank = new();

    public int RankIndex => rankIndex;

    public Rank Rank => rank;

    public int RankProgress => rankProgress;

    /// <summary>The progress, never beyond what the rank needs (on the last rank, its whole amount).</summary>
    public int RankProgressClamped => rank.IsLast ? rankProgress : Math.Min(rankProgress, rank.Next);

    /// <summary>Progress over what the rank needs; 0 on the last rank.</summary>
    public float RankProgress01 => rank.IsLast ? 0f : rankProgress / (float)rank.Next;

    /// <summary>Tells the record how to look its rows up, and looks its own up.</summary>
    public void SetRanks(Func<int, Rank> lookUp)
    {
        ranks = lookUp ?? throw new ArgumentNullException(nameof(lookUp));
        rank = lookUp(rankIndex);
    }

    /// <summary>Adds <paramref name="value"/> experience and climbs as many ranks as it pays for; returns how many.</summary>
    public int IncrementRankProgress(int value)
    {
        rankProgress += value;
        var gained = 0;
        while (!rank.IsLast && rankProgress >= rank.Next)
        {
            rankProgress -= rank.Next;
            rankIndex++;
            rank = RowAt(rankIndex);
            gained++;
        }

        return gained;
    }

    public void ResetRankProgress(int index, int progress)
    {
        (rankIndex, rankProgress) = (index, progress);
        rank = RowAt(rankIndex);
    }

    protected internal override IEnumerable<string> Repair()
    {
        if (rankIndex < 0)
        {
            rankIndex = 0;
            yield return "rankIndex: below zero";
        }

        if (rankProgress < 0)
        {
            rankProgress = 0;
            yield return "rankProgress: below zero";
        }
    }

    protected override void OnAfterLoad() => rank = RowAt(rankIndex);

    private Rank RowAt(int index) => ranks?.Invoke(index) ?? rank;
}
