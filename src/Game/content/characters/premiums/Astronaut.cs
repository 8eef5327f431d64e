/*
 * Models the astronaut as one CharacterPartModel by passing a single PartBuilder through head,
 * torso and limb steps. Shapes that share a bone and slot merge into one mesh, so the suit becomes
 * one piece per bone. No face is added; the solid helmet stands in for the head. Build on the
 * PartBuilder comes last because it turns what has been collected into meshes.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>A space explorer: round helmet with a dark visor, a puffy suit, a backpack and moon boots.</summary>
internal static class Astronaut
{
    private const string Suit = "Suit";
    private const string Trim = "SuitTrim";
    private const string Visor = "Visor";
    private const string Console = "SuitPanel";
    private const string LightRed = "LightRed";
    private const string LightBlue = "LightBlue";

    /// <summary>
    /// The visor, glints, ear discs and antenna are placed through this form, so a change to its
    /// radii carries them along.
    /// </summary>
    private static readonly HeadForm Helmet = HeadForm.Standard with { Radii = HeadForm.Standard.Radii * 1.12f, Roundness = 0.92f };

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        part.Add(Head, Suit, Helmet.Solid());
        part.Add(Head, Visor, Helmet.Shell(1.02f, HeadForm.Edge((0f, -42f), (50f, -30f)), HeadForm.Edge((0f, 32f), (50f, 24f)), rows: 3, rim: 0.03f, fromAround: -62f, toAround: 62f));
        part.Add(Head, EyeShine, Surfaces.Arc(0.2f, 0.03f, 100f, 150f), Helmet.On(-12f, 12f, Vector3.One, lift: 0.012f, inflate: 1.02f));
        part.Add(Head, EyeShine, Shapes.Bead, Helmet.On(-32f, 20f, new Vector3(0.04f), lift: 0.012f, inflate: 1.02f));
        // The neck ring hangs on the Head bone, so it turns with the helmet and not with the
        // torso.
        part.Add(Head, Trim, Shapes.Tube, Shapes.Place(new Vector3(0f, 1.19f, 0f), new Vector3(0.46f, 0.07f, 0.4f)));
        part.AddBoth(Head, Trim, Shapes.Tube, Shapes.PointOut * Helmet.On(90f, 0f, new Vector3(0.12f, 0.12f, 0.08f)));
        part.Add(Head, Suit, Shapes.Tube, Shapes.Place(Helmet.Point(-60f, 60f, 0.98f) + new Vector3(0f, 0.1f, 0f), new Vector3(0.025f, 0.22f, 0.025f), new Vector3(0f, 0f, 20f)));
        // The antenna is 0.22 long and tilted 20 degrees, so its tip lies about (-0.038, 0.203)
        // from the helmet point. The offset here matches that and must change with the tube.
        part.Add(Head, LightRed, Shapes.Bead, Shapes.Place(Helmet.Point(-60f, 60f, 0.98f) + new Vector3(-0.04f, 0.21f, 0f), 0.05f));

        Torsos.Torso(part, Suit, 0.02f);
        Torsos.Panel(part, Trim, 0.56f, 0.62f, 0.035f);
        part.Add(Spine, Console, Shapes.Box, Shapes.Place(Torsos.Surface(0.88f, 0f, 0.03f), new Vector3(0.22f, 0.16f, 0.06f)));
        // Roundness below 1 pushes points sideways: 18 degrees gives x of about 0.143, past the
        // box's half-width of 0.11, so the lights flank it.
        part.Add(Spine, LightRed, Shapes.Bead, Shapes.Place(Torsos.Surface(0.9f, 18f, 0.065f), 0.045f));
        part.Add(Spine, LightBlue, Shapes.Bead, Shapes.Place(Torsos.Surface(0.9f, -18f, 0.065f), 0.045f));
        part.Add(Spine, Gold, Shapes.Box, Shapes.Place(Torsos.Surface(0.84f, 0f, 0.065f), new Vector3(0.1f, 0.025f, 0.02f)));
        part.Add(Spine, Suit, Shapes.Box, Shapes.Place(new Vector3(0f, 0.88f, -0.24f), new Vector3(0.42f, 0.5f, 0.16f)));
        // Spans z -0.335 to -0.315, so it stands 0.015 proud of the backpack's rear face at -0.32.
        part.Add(Spine, Trim, Shapes.Box, Shapes.Place(new Vector3(0f, 0.88f, -0.325f), new Vector3(0.3f, 0.06f, 0.02f)));

        Limbs.Arm(part, Suit, 0f, 0.9f, 0.1f);
        Limbs.Cuff(part, Trim, 0.45f, 0.105f, 0.05f);
        Limbs.Cuff(part, Trim, 0.92f, 0.106f, 0.07f);
        Limbs.Hands(part, Suit, 1.08f);

        Limbs.Seat(part, Suit, 0.015f);
        Limbs.Leg(part, Suit, 0.58f, 0.14f, 0.13f, 0.125f);
        Limbs.LegRing(part, Trim, 0.32f, 0.135f, 0.045f);
        Limbs.Boots(part, Console, Trim, 0.22f, 0.125f);
        return part.Build("Astronaut");
    }
}
