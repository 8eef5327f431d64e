using Tundrels.Engine;
using Tundrels.Match;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>A mark in the level's opening: each time it is switched on, the horde snaps at it.</summary>
public sealed class HordeIntroTrigger : Component
{
    protected override void OnEnable() => MatchContext.Of(World).LevelAs<LevelRunAwayHorde>()?.Horde?.Attack(Transform.Position);
}
