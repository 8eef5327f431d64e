using Tundrels.Levels.MonsterAttacks;

namespace Tundrels.Players.PlayerControllers;

/// <summary>
/// Walking the monster-attack arena: the path-finding walk, plus the attack zones the player stands in,
/// which the zones themselves keep up to date and the opponents read to know when and where to run.
/// </summary>
public sealed class PlayerControllerGiantMonster : PlayerControllerMoveOnPathfinding
{
    // Sized ahead: a participant first stands in a zone in play.
    private readonly List<Pattern> onPatterns = new(4);

    public IReadOnlyList<Pattern> OnPatterns => onPatterns;

    public void AddOnPattern(Pattern pattern) => onPatterns.Add(pattern);

    public void RemoveOnPattern(Pattern pattern) => onPatterns.Remove(pattern);

    /// <summary>The first zone the player stands in that is warning or burning, or none.</summary>
    public Pattern? OnPatternActive()
    {
        foreach (var pattern in onPatterns)
        {
            if (pattern.IsActivate)
            {
                return pattern;
            }
        }

        return null;
    }

    public bool IsOnPatternActive() => OnPatternActive() is not null;
}
