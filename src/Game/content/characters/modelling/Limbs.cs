using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;

namespace Tundrels.Content.Characters;

/// <summary>
/// Arms, hands, legs and feet, modelled on the character's right and mirrored onto the left bones.
/// Arms hang slightly outwards so they clear the torso when the animator swings them.
/// </summary>
internal static class Limbs
{
    /// <summary>The usual radius of a trouser leg or boot at the ankle.</summary>
    public const float Ankle = 0.112f;

    private const float ArmLength = 0.45f;

    private static readonly Vector3 Shoulder = RestPosition(ArmR);
    private static readonly Vector3 ArmDown = Vector3.Normalize(new Vector3(0.2f, -1f, 0f));
    private static readonly float HipX = RestPosition(LegR).X;

    /// <summary>A point on the right arm, <paramref name="t"/> from the shoulder (0) to the wrist (1).</summary>
    public static Vector3 OnArm(float t) => Shoulder + (ArmDown * (ArmLength * t));

    /// <summary>A point on the right leg's axis at height <paramref name="y"/>.</summary>
    public static Vector3 OnLeg(float y) => new(HipX, y, 0f);

    /// <summary>A round-ended length of arm (sleeve, forearm, armour) from <paramref name="from"/> to <paramref name="to"/> along the arm.</summary>
    public static void Arm(PartBuilder part, string slot, float from, float to, float radius)
    {
        var (mesh, place) = Shapes.Limb(OnArm(from), OnArm(to), radius);
        part.AddBoth(ArmR, ArmL, slot, mesh, place);
    }

    /// <summary>An open cuff or sleeve end: a short tube around the arm.</summary>
    public static void Cuff(PartBuilder part, string slot, float at, float radius, float length = 0.05f)
    {
        part.AddBoth(ArmR, ArmL, slot, Shapes.Tube, Shapes.Between(OnArm(at - (length / ArmLength * 0.5f)), OnArm(at + (length / ArmLength * 0.5f)), radius * 2f));
    }

    /// <summary>A chunky mitten with a thumb pointing forward.</summary>
    public static void Hands(PartBuilder part, string slot, float size = 1f)
    {
        var palm = OnArm(1.08f);
        var turn = new Vector3(0f, 0f, 11f);
        part.AddBoth(ArmR, ArmL, slot, Shapes.Ball, Shapes.Place(palm, new Vector3(0.145f, 0.16f, 0.15f) * size, turn));
        part.AddBoth(ArmR, ArmL, slot, Shapes.Bead, Shapes.Place(palm + (new Vector3(-0.03f, 0.03f, 0.06f) * size), new Vector3(0.06f, 0.08f, 0.06f) * size, new Vector3(30f, 0f, 20f)));
    }

    /// <summary>A tapering length of leg between two heights, a rounded-off tube.</summary>
    public static void Leg(PartBuilder part, string slot, float top, float bottom, float topRadius, float bottomRadius, float roundness = 1f)
    {
        var mesh = Surfaces.Lathe(
            [new(0f, bottom), new(bottomRadius * 0.7f, bottom), new(bottomRadius, bottom + 0.02f), new(topRadius, top - 0.02f), new(topRadius * 0.7f, top), new(0f, top)],
            columns: 10,
            roundness: roundness);
        part.AddBoth(LegR, LegL, slot, mesh, Matrix4x4.CreateTranslation(HipX, 0f, 0f));
    }

    /// <summary>A short flared ring around the leg: a turn-up, a sock top, a boot's rim.</summary>
    public static void LegRing(PartBuilder part, string slot, float y, float radius, float height = 0.05f)
    {
        part.AddBoth(LegR, LegL, slot, Shapes.Tube, Shapes.Place(OnLeg(y), new Vector3(radius * 2f, height, radius * 2f)));
    }

    /// <summary>
    /// A rounded shoe over the foot, toe forward, and its sole; <paramref name="height"/> above the ground
    /// and <paramref name="length"/> heel to toe.
    /// </summary>
    public static void Shoes(PartBuilder part, string upperSlot, string soleSlot, float length = 0.3f, float height = 0.15f, float width = 0.2f, float sole = 0.04f)
    {
        var centre = OnLeg(sole + (height * 0.4f)) + new Vector3(0f, 0f, length * 0.15f);
        part.AddBoth(LegR, LegL, upperSlot, Shapes.Ball, Shapes.Place(centre, new Vector3(width, height * 1.2f, length)));
        part.AddBoth(LegR, LegL, soleSlot, Shapes.Tube, Shapes.Place(OnLeg(sole * 0.5f) + new Vector3(0f, 0f, length * 0.15f), new Vector3(width * 1.04f, sole, length * 1.04f)));
    }

    /// <summary>The seat of the trousers on the hips bone, tucked under the bottom of the torso.</summary>
    public static void Seat(PartBuilder part, string slot, float puff = 0f)
    {
        var r = 0.285f + puff;
        var mesh = Surfaces.Lathe(
            [new(0f, 0.42f), new(r * 0.77f, 0.42f), new(r * 0.98f, 0.5f), new(r, 0.6f), new(0f, 0.61f)],
            columns: 12,
            stretch: Torsos.Depth,
            roundness: Torsos.Roundness);
        part.Add(Hips, slot, mesh);
    }

    /// <summary>Boots up to <paramref name="top"/> with a turned rim, a rounded toe and a sole.</summary>
    public static void Boots(PartBuilder part, string slot, string soleSlot, float top, float ankle = Ankle)
    {
        Leg(part, slot, top, 0.04f, ankle + 0.012f, ankle + 0.005f);
        LegRing(part, slot, top - 0.02f, ankle + 0.022f, 0.04f);
        Shoes(part, slot, soleSlot, length: 0.31f, height: 0.14f, width: 0.21f, sole: 0.05f);
    }
}
