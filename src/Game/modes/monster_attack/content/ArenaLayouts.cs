namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>How each level's ground is cut into attack zones: strips along and across it, diagonals, and square pads.</summary>
internal static class ArenaLayouts
{
    /// <summary>The courtyard, 26 by 20: its lanes, its diagonals and four pads, none on the starting ring.</summary>
    public static readonly ArenaZone[] Courtyard =
    [
        ArenaZone.Strip(-9f, -8.5f, -9f, 8.5f, 1.5f),
        ArenaZone.Strip(9f, -8.5f, 9f, 8.5f, 1.5f),
        ArenaZone.Strip(-12f, 4.5f, 12f, 4.5f, 1.5f),
        ArenaZone.Strip(-12f, -4.5f, 12f, -4.5f, 1.5f),
        ArenaZone.Strip(-11f, -8f, 11f, 8f, 1.3f),
        ArenaZone.Strip(-11f, 8f, 11f, -8f, 1.3f),
        ArenaZone.Pad(0f, -7.5f, 2f),
        ArenaZone.Pad(-5f, 0f, 2.2f),
        ArenaZone.Pad(5f, 0f, 2.2f),
        ArenaZone.Pad(0f, 7.5f, 2f),
    ];

    /// <summary>The plateau, 26 by 20: a lava seam across the middle, two lanes, a diagonal and five pads, none on the starting ring.</summary>
    public static readonly ArenaZone[] Plateau =
    [
        ArenaZone.Strip(-12f, 0f, 12f, 0f, 1.8f),
        ArenaZone.Strip(-6f, -9f, -6f, 9f, 1.5f),
        ArenaZone.Strip(6f, -9f, 6f, 9f, 1.5f),
        ArenaZone.Strip(-12f, -8f, 12f, 8f, 1.3f),
        ArenaZone.Pad(-10f, 6f, 2.5f),
        ArenaZone.Pad(10f, 6f, 2.5f),
        ArenaZone.Pad(-10f, -6f, 2.5f),
        ArenaZone.Pad(10f, -6f, 2.5f),
        ArenaZone.Pad(0f, 7.5f, 2.5f),
    ];
}
