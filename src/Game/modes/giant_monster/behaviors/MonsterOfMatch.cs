using Tundrels.Engine;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Match;

namespace Tundrels.Players.Behaviors;

/// <summary>The giant monster of the match a task's world is playing.</summary>
internal static class MonsterOfMatch
{
    public static GiantMonster? In(World world) => MatchContext.Of(world).LevelAs<LevelDodgeGiantMonster>()?.GiantMonster;

    public static GiantMonster Required(World world, string task) =>
        In(world) ?? throw new InvalidOperationException($"{task} runs only in a giant-monster match.");
}
