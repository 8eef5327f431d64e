using System.Numerics;

namespace Tundrels.Levels.BonusMonsters;

/// <summary>Autoplay's dinosaur: it lines up with the nearest person still ahead of its mouth.</summary>
public static class MonsterAutopilot
{
    /// <summary>Within this many units across, the dinosaur holds still and lets the person run into its mouth.</summary>
    private const float LinedUp = 0.4f;

    public static Vector2? Steer(LevelBonusMonster level, PlayerControllerMonster monster)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(monster);
        var mouth = (monster.eatTransform ?? monster.Transform).Position;
        var best = float.MaxValue;
        float? across = null;
        var people = level.InstanciatedCharacters;
        for (var i = 0; i < people.Count; i++)
        {
            var at = people[i].Position;
            var ahead = at.Z - mouth.Z;
            if (ahead > -0.5f && ahead < best)
            {
                best = ahead;
                across = at.X - mouth.X;
            }
        }

        return across is { } dx && MathF.Abs(dx) > LinedUp ? new Vector2(MathF.Sign(dx), 0f) : null;
    }
}
