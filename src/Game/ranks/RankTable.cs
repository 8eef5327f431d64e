namespace Fraymark.Ranks;

/// <summary>The authored rank ladder ("game/ranks"), lowest first.</summary>
[Serializable]
public sealed class RankTable
{
    public const string AssetName = "game/ranks";

    public List<Rank> ranks = [];
}
