using Tundrels.Levels;

namespace Menus.Match;

/// <summary>What the end screen needs of the match it closes.</summary>
public interface IFinishedMatch
{
    LevelSceneDefault.EndTypes EndType { get; }

    /// <summary>The human's finishing place, 1 for the winner.</summary>
    int EndPosition { get; }

    /// <summary>The coins the human picked up during play.</summary>
    int CollectedCoin { get; }

    void EndMenuShowWin();

    void EndMenuShowDefeat();
}

/// <summary>The match being played, as the end screen sees it.</summary>
internal sealed class CurrentMatch(LevelSceneDefault match) : IFinishedMatch
{
    public LevelSceneDefault.EndTypes EndType => match.EndType;

    public int EndPosition => match.EndPosition;

    public int CollectedCoin => match.Players.Count > 0 ? match.Players[0].PlayerController?.CollectedCoin ?? 0 : 0;

    public static CurrentMatch? Get() => LevelSceneDefault.Instance is { } match ? new CurrentMatch(match) : null;

    public void EndMenuShowWin() => match.EndMenuShowWin();

    public void EndMenuShowDefeat() => match.EndMenuShowDefeat();
}
