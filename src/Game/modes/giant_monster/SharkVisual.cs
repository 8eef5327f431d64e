namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>The shark: it bursts along the charge line and swallows its catch whole.</summary>
public sealed class SharkVisual : EatingMonsterVisual
{
}
