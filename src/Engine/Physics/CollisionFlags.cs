namespace Tundrels.Engine.Physics;

/// <summary>Which sides of a <see cref="CharacterBody"/> touched something during a move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,

    /// <summary>A wall, or a slope too steep to stand on.</summary>
    Sides = 1,

    /// <summary>A ceiling.</summary>
    Above = 2,

    /// <summary>Ground to stand on.</summary>
    Below = 4,
}
