/*
 * Layers the knight's armour over a skin head and the shared torso outline, all in one
 * PartBuilder. On the chest the order comes from how far each layer stands out: plate at 0, tabard
 * at 0.02, belt at 0.035, then the buckle. A new layer needs its own distance between these, since
 * the order of the calls does not decide what shows.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>A little knight: open-faced helmet with a plume, a tabard over plate, and chunky sabatons.</summary>
internal static class Knight
{
    private const string Metal = "Metal";
    private const string Mail = "Mail";
    private const string Plume = "Plume";
    private const string Tabard = "Tabard";

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        var head = HeadForm.Standard;
        Faces.SkinHead(part, head);
        Faces.Eyes(part, head);
        Faces.Smile(part, head);
        part.Add(Head, Metal, head.Shell(1.1f, HeadForm.Edge((0f, 18f), (48f, 14f), (66f, -62f), (180f, -80f)), columns: 18));
        part.Add(Head, Mail, Shapes.Box, head.On(0f, 15f, new Vector3(0.05f, 0.12f, 0.04f), lift: 0.01f, inflate: 1.04f));

        // The plume runs over the crown from the brow to the nape, biggest on top.
        ReadOnlySpan<(float Around, float Up, float Size)> plume = [(0f, 62f, 0.13f), (0f, 80f, 0.17f), (180f, 80f, 0.18f), (180f, 60f, 0.16f), (180f, 40f, 0.13f)];
        foreach (var (around, up, size) in plume)
        {
            // The centre lies 0.3 of the size above the surface and the radius is 0.5, so a fifth
            // of each ball stays sunk and the row reads as one crest. The fixed 0.09 keeps it
            // narrow.
            part.Add(Head, Plume, Shapes.Ball, Shapes.Place(head.Point(around, up, 1.13f) + (head.Normal(around, up) * (size * 0.3f)), new Vector3(0.09f, size, size)));
        }

        Torsos.Torso(part, Metal);
        // The hem at 0.45 is below the torso outline, where Radius clamps to 0.23, so the cloth
        // hangs straight there.
        Torsos.Panel(part, Tabard, 0.45f, 1.1f, 0.02f, -40f, 40f);
        Torsos.Panel(part, Tabard, 0.45f, 1.1f, 0.02f, 140f, 220f);
        Torsos.Panel(part, Mail, 0.56f, 0.64f, 0.035f);
        part.Add(Spine, Gold, Shapes.Box, Shapes.Place(Torsos.Surface(0.6f, 0f, 0.05f), new Vector3(0.08f, 0.07f, 0.02f)));
        // At this lift the star's rim stands about 0.011 in front of the tabard.
        part.Add(Spine, Gold, Surfaces.Star(), Shapes.Place(Torsos.Surface(0.86f, 0f, 0.035f), new Vector3(0.16f, 0.16f, 0.08f)));
        // The outward x offset is given for the right arm; mirroring turns it into -0.02 for the
        // left.
        part.AddBoth(ArmR, ArmL, Metal, Shapes.Ball, Shapes.Place(Limbs.OnArm(0.05f) + new Vector3(0.02f, 0.03f, 0f), new Vector3(0.24f, 0.2f, 0.24f)));
        Limbs.Arm(part, Metal, 0.1f, 0.85f, 0.088f);
        Limbs.Cuff(part, Mail, 0.88f, 0.1f, 0.07f);
        Limbs.Hands(part, Mail);

        Limbs.Seat(part, Mail);
        Limbs.Leg(part, Metal, 0.58f, 0.1f, 0.125f, 0.115f);
        part.AddBoth(LegR, LegL, Mail, Shapes.Ball, Shapes.Place(Limbs.OnLeg(0.3f) + new Vector3(0f, 0f, 0.09f), new Vector3(0.13f, 0.12f, 0.08f)));
        Limbs.Shoes(part, Mail, Mail, length: 0.32f, height: 0.15f, width: 0.22f, sole: 0.04f);
        return part.Build("Knight");
    }
}
