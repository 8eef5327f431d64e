/*
 * Assembles the robot's character model from simple solids. Build puts a boxy head form, a lathed
 * torso and ball-jointed limbs into one PartBuilder and returns the finished model. Two main slots
 * tell the parts apart: shell for the plating and joint for the thinner rods, balls and hands
 * between them.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;

namespace Tundrels.Content.Characters;

/// <summary>A friendly robot: a boxy head with a screen face, an antenna, a chest of lights and jointed limbs.</summary>
internal static class Robot
{
    private const string Shell = "RobotShell";
    private const string Joint = "RobotJoint";
    private const string Screen = "Screen";
    private const string Glow = "Glow";
    private const string Bulb = "Bulb";

    /// <summary>
    /// The standard head form with its own radii and roundness. The face, ears and antenna are all
    /// placed from it, so a change of size here carries them along.
    /// </summary>
    private static readonly HeadForm Box = HeadForm.Standard with { Radii = new Vector3(0.34f, 0.27f, 0.29f), Roundness = 0.35f };

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        part.Add(Head, Shell, Box.Solid());
        part.Add(Head, Screen, Box.Shell(1.02f, _ => -55f, _ => 45f, columns: 8, rows: 8, rim: 0.02f, fromAround: -38f, toAround: 38f));
        part.AddBoth(Head, Glow, Shapes.Ball, Box.On(14f, 4f, new Vector3(0.1f, 0.12f, 0.04f), lift: 0.02f));
        part.Add(Head, Glow, Surfaces.Arc(0.07f, 0.03f, 210f, 330f), Box.On(0f, -24f, Vector3.One, lift: 0.02f));
        // The turn comes first in the product, so the tube is already facing outwards when the
        // ear's size and place on the head are applied. Swapping the factors would turn the placed
        // ear as a whole.
        part.AddBoth(Head, Joint, Shapes.Tube, Shapes.PointOut * Box.On(90f, 0f, new Vector3(0.14f, 0.14f, 0.08f)));
        var crown = Box.Point(0f, 90f);
        part.Add(Head, Joint, Shapes.Tube, Shapes.Place(crown + new Vector3(0f, 0.08f, 0f), new Vector3(0.03f, 0.16f, 0.03f)));
        part.Add(Head, Bulb, Shapes.Ball, Shapes.Place(crown + new Vector3(0f, 0.18f, 0f), 0.09f));

        // A squarer torso than the people's, so the silhouette reads as machine.
        var torso = Surfaces.Lathe([new(0f, 0.5f), new(0.25f, 0.5f), new(0.29f, 0.56f), new(0.29f, 1.14f), new(0.24f, 1.2f), new(0f, 1.2f)], columns: 12, stretch: new Vector2(1f, 0.78f), roundness: 0.35f);
        part.Add(Spine, Shell, torso);
        part.Add(Spine, Screen, Shapes.Box, Shapes.Place(new Vector3(0f, 0.88f, 0.225f), new Vector3(0.3f, 0.22f, 0.03f)));
        ReadOnlySpan<(float X, string Slot)> lights = [(-0.08f, Glow), (0f, Bulb), (0.08f, Glow)];
        // The lights sit at depth 0.245, just beyond the screen's front face at 0.225 + 0.015 =
        // 0.24, so the screen does not swallow them.
        foreach (var (x, slot) in lights)
        {
            part.Add(Spine, slot, Shapes.Bead, Shapes.Place(new Vector3(x, 0.9f, 0.245f), new Vector3(0.05f, 0.05f, 0.03f)));
        }

        part.Add(Spine, Joint, Shapes.Tube, Shapes.Place(new Vector3(0f, 1.2f, 0f), new Vector3(0.16f, 0.08f, 0.16f)));
        part.AddBoth(ArmR, ArmL, Shell, Shapes.Ball, Shapes.Place(Limbs.OnArm(0f), 0.19f));
        Limbs.Arm(part, Joint, 0.1f, 0.55f, 0.045f);
        part.AddBoth(ArmR, ArmL, Joint, Shapes.Ball, Shapes.Place(Limbs.OnArm(0.5f), 0.12f));
        Limbs.Arm(part, Shell, 0.6f, 0.9f, 0.075f);
        Limbs.Hands(part, Joint);

        Limbs.Seat(part, Joint);
        Limbs.Leg(part, Joint, 0.58f, 0.2f, 0.06f, 0.06f);
        // The shin plate spans 0.34 to 0.1, so it encloses the end of the rod at 0.2 and meets the
        // top of the foot.
        Limbs.Leg(part, Shell, 0.34f, 0.1f, 0.11f, 0.11f, roundness: 0.5f);
        part.AddBoth(LegR, LegL, Shell, Shapes.Box, Shapes.Place(Limbs.OnLeg(0.05f) + new Vector3(0f, 0f, 0.04f), new Vector3(0.22f, 0.1f, 0.32f)));
        return part.Build("Robot");
    }
}
