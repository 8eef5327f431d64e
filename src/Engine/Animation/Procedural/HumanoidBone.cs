namespace Tundrels.Engine.Animation;

/// <summary>
/// The bones an <see cref="Animator"/> drives. Each is found by its exact name below the animator's object;
/// the character faces +z, so the L bones sit on -x.
/// </summary>
public enum HumanoidBone
{
    Hips,
    Spine,
    Head,
    ArmL,
    ArmR,
    LegL,
    LegR,
}
