using System.Numerics;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// One attack zone of a level's layout: a capsule on the ground from <paramref name="From"/> to <paramref name="To"/>
/// (x, z) of <paramref name="Radius"/>. Its ways out are across its axis, and along it too for a short one.
/// </summary>
public readonly record struct ArenaZone(Vector2 From, Vector2 To, float Radius)
{
    /// <summary>A strip from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static ArenaZone Strip(float fromX, float fromZ, float toX, float toZ, float radius) => new(new(fromX, fromZ), new(toX, toZ), radius);

    /// <summary>A rounded square pad about (<paramref name="x"/>, <paramref name="z"/>): its axis runs along z.</summary>
    public static ArenaZone Pad(float x, float z, float halfSide) => new(new(x, z - (halfSide * 0.5f)), new(x, z + (halfSide * 0.5f)), halfSide);

    public float Length => Vector2.Distance(From, To);

    /// <summary>Whether it is short enough for its ends to be ways out as well as its sides.</summary>
    public bool IsPad => Length < 3f * Radius;
}
