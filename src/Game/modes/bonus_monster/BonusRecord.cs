using MiraboltTools.Core.Saves;
using Tundrels.Engine.Serialization;

namespace Tundrels.Levels.BonusMonsters;

/// <summary>The most people the dinosaur has eaten in one bonus level ("DefaultBonusRecord"), kept apart from the player's progress.</summary>
public sealed class BonusRecord : Data<BonusRecord>
{
    public const string RecordName = "DefaultBonusRecord";

    [SerializeField] private int bestEaten;

    public int BestEaten => bestEaten;

    /// <summary>Keeps <paramref name="eaten"/> when it beats the best; true when it did.</summary>
    public bool Offer(int eaten)
    {
        if (eaten <= bestEaten)
        {
            return false;
        }

        bestEaten = eaten;
        return true;
    }

    protected internal override IEnumerable<string> Repair()
    {
        if (bestEaten < 0)
        {
            bestEaten = 0;
            yield return "bestEaten: below zero";
        }
    }
}
