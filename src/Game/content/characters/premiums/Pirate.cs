/*
 * Assembles the pirate's character model, from the face and hat down to the boots. Build feeds one
 * PartBuilder with shapes placed on a head form, on the torso's surface or along the limbs, then
 * turns it into the finished model. Overlapping pieces rely on increasing scale or lift: strap,
 * hair, hat and hat band on the head, then coat, belt and buckle on the body.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>A jolly pirate: three-cornered hat, eye patch, bushy beard, a long coat with gold buttons and tall boots.</summary>
internal static class Pirate
{
    private const string Hat = "PirateHat";
    private const string Patch = "Patch";
    private const string Beard = "Beard";
    private const string Coat = "Coat";
    private const string Belt = "Belt";
    private const string Breeches = "Breeches";
    private const string BootBlack = "BootBlack";

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        var head = HeadForm.Standard;
        Faces.SkinHead(part, head);
        Faces.Eye(part, head, -Faces.EyeSpread);
        part.Add(Head, Patch, Shapes.Ball, head.On(Faces.EyeSpread, -3f, new Vector3(0.14f, 0.12f, 0.05f), lift: 0.005f));

        // The patch's strap climbs from the eye round the head to under the hat on the far side.
        var strap = (float around) => 16f - (18f * MathF.Cos((around - Faces.EyeSpread) * MathF.PI / 180f));
        part.Add(Head, Patch, head.Shell(1.015f, around => strap(around) - 3f, around => strap(around) + 3f, columns: 20, rows: 1, rim: 0.01f));
        Faces.Brows(part, head, Beard, tilt: -10f, thickness: 0.034f);
        Faces.Nose(part, head, size: 1.3f);
        // A copy of the head form moved down and forward, so the beard hangs off the chin while
        // the other features keep using the unmoved head.
        var jaw = head with { Centre = head.Centre + new Vector3(0f, -0.05f, 0.03f) };
        part.Add(Head, Beard, jaw.Shell(1.05f, _ => -90f, HeadForm.Edge((0f, -14f), (35f, -8f), (75f, 8f), (95f, 14f)), rows: 4, fromAround: -100f, toAround: 100f));
        Faces.Moustache(part, head, Beard, -16f);
        Faces.OpenSmile(part, head, -26f, 0.8f);

        part.Add(Head, Beard, head.Shell(1.03f, HeadForm.Edge((0f, 24f), (80f, 0f), (180f, -38f))));

        // A crown with three upturned corners: the brim's radius swells three times round.
        part.Add(Head, Hat, head.Shell(1.08f, _ => 24f, rows: 3));
        // The cosine runs through three periods over 18 columns: columns 0, 6 and 12 swell to 1.2
        // and columns 3, 9 and 15 shrink to 0.8. The divisor 18 has to match the column count, or
        // the corners no longer close evenly round the brim.
        var brim = Surfaces.Lathe([new(0.3f, -0.02f), new(0.52f, 0.02f), new(0.56f, 0.1f), new(0.5f, 0.07f), new(0.3f, 0.03f)], columns: 18, ripple: j => 1f + (0.2f * MathF.Cos(j * MathF.PI * 2f * 3f / 18f)));
        part.Add(Head, Hat, brim, Matrix4x4.CreateScale(0.9f, 1f, 0.8f) * Matrix4x4.CreateTranslation(head.Point(0f, 90f) + new Vector3(0f, -0.16f, 0f)));
        part.Add(Head, Gold, head.Shell(1.1f, _ => 26f, _ => 34f, rows: 1, rim: 0.03f));

        Torsos.Torso(part, White);
        // The front opening is 18 degrees up to height 0.7, then widens to 40 at height 1.2. At
        // the top button, height 1.06, it is about 34, so the buttons at 36 degrees still land on
        // the coat.
        Torsos.Coat(part, Coat, 0.44f, Torsos.Top, 0.03f, y => 18f + (22f * MathF.Max(0f, y - 0.7f) / 0.5f));
        Torsos.Panel(part, Belt, 0.6f, 0.68f, 0.05f);
        part.Add(Spine, Gold, Shapes.Box, Shapes.Place(Torsos.Surface(0.64f, 0f, 0.07f), new Vector3(0.09f, 0.08f, 0.02f)));
        foreach (var y in (ReadOnlySpan<float>)[0.78f, 0.92f, 1.06f])
        {
            part.AddBoth(Spine, Gold, Shapes.Bead, Shapes.Place(Torsos.Surface(y, 36f, 0.04f), 0.035f));
        }

        part.Add(Spine, White, Shapes.Ball, Shapes.Place(Torsos.Surface(1.1f, 0f, 0.02f), new Vector3(0.12f, 0.1f, 0.06f)));
        Limbs.Arm(part, Coat, 0f, 0.86f, 0.095f);
        Limbs.Cuff(part, Gold, 0.86f, 0.104f, 0.08f);
        Limbs.Hands(part, Skin);

        Limbs.Seat(part, Breeches);
        Limbs.Leg(part, Breeches, 0.58f, 0.4f, 0.125f, 0.12f);
        Limbs.Boots(part, BootBlack, BootBlack, 0.42f, 0.12f);
        Limbs.LegRing(part, BootBlack, 0.42f, 0.15f, 0.07f);
        return part.Build("Pirate");
    }
}
