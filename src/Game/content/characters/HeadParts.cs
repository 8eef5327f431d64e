/*
 * Builds the head models as stacks of meshes on the head bone. Each style method takes a fresh
 * builder from Face(), which already holds the skin, adds features through Faces, lays hair or a
 * hat over them and ends with Build. Placements are angles on the shared Form plus an inflate
 * factor, where 1 is the skin surface, so layers nest by that factor: in Cap, hair at 1.04 lies
 * under cloth at 1.1. A new style is returned only once All() lists it.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>The heads: a face in the skin colour, hair in the hair colour, and each its own hairstyle and expression.</summary>
internal static class HeadParts
{
    /// <summary>
    /// Faces, hair and hats are placed from this one form, so changing its centre or radii moves
    /// them together, while sizes given as plain vectors, such as the bun's, stay as they are.
    /// </summary>
    private static readonly HeadForm Form = HeadForm.Standard;

    /// <summary>
    /// Runs the builders again on each call, so a caller that needs the models repeatedly should
    /// keep the list.
    /// </summary>
    public static IReadOnlyList<CharacterPartModel> All() =>
        [Spiky(), Bob(), Bun(), Mohawk(), Cap(), Beard(), Ponytail(), Afro(), Pigtails(), Beanie(), Swoop()];

    private static CharacterPartModel Spiky()
    {
        var part = Face();
        Faces.Eyes(part, Form);
        Faces.OpenSmile(part, Form);
        Faces.Brows(part, Form, Hair, tilt: -12f);
        Faces.Ears(part, Form);
        // With no upper edge the shell runs to the crown. The default rim of 0.06 tucks the
        // hairline in to 1.05 - 0.06 = 0.99, just under the skin, so no gap shows along the
        // forehead.
        part.Add(Head, Hair, Form.Shell(1.05f, HeadForm.Edge((0f, 30f), (70f, 14f), (95f, 4f), (180f, -40f))));
        ReadOnlySpan<(float Around, float Up, float Length)> spikes =
        [
            (0f, 42f, 0.22f), (32f, 40f, 0.2f), (-32f, 40f, 0.2f), (65f, 28f, 0.18f), (-65f, 28f, 0.18f),
            (16f, 70f, 0.24f), (-16f, 70f, 0.24f), (105f, 30f, 0.18f), (-105f, 30f, 0.18f), (180f, 58f, 0.22f),
            (145f, 22f, 0.18f), (-145f, 22f, 0.18f),
        ];
        foreach (var (around, up, length) in spikes)
        {
            // The sweep is added to the surface normal and the sum normalised, so it leans the
            // spikes up and back without changing their lengths.
            HairShapes.Spike(part, Hair, Form, around, up, length, 0.17f, new Vector3(0f, 0.4f, -0.55f));
        }

        return part.Build("Spiky");
    }

    private static CharacterPartModel Bob()
    {
        var part = Face();
        Faces.Eyes(part, Form, size: 1.08f);
        Faces.Lashes(part, Form);
        Faces.Smile(part, Form);
        // The edge drops from 22 to -52 between 42 and 60 degrees round, hanging a curtain beside
        // the face. It passes well below the ears' height of -8, and this head has no ears.
        var edge = HairShapes.Strands(HeadForm.Edge((0f, 26f), (42f, 22f), (60f, -52f), (180f, -60f)), 7f, 18f);
        part.Add(Head, Hair, Form.Shell(1.09f, edge, columns: 20));
        return part.Build("Bob");
    }

    private static CharacterPartModel Bun()
    {
        var part = Face();
        Faces.HappyEyes(part, Form);
        Faces.OpenSmile(part, Form);
        Faces.Ears(part, Form);
        part.Add(Head, Hair, Form.Shell(1.05f, HeadForm.Edge((0f, 34f), (50f, 24f), (85f, 2f), (180f, -42f))));
        part.Add(Head, Hair, Shapes.Ball, Shapes.Place(Form.Point(170f, 64f, 1.18f), new Vector3(0.27f, 0.25f, 0.25f)));
        // Shares the ball's 170 degrees round but sits closer in, at 1.06 against 1.18, so it
        // joins bun to hair; move the two together.
        part.Add(Head, Scrunchie, Shapes.Tube, Shapes.Place(Form.Point(170f, 60f, 1.06f), new Vector3(0.16f, 0.05f, 0.16f), new Vector3(-35f, 0f, 0f)));
        return part.Build("Bun");
    }

    private static CharacterPartModel Mohawk()
    {
        var part = Face();
        Faces.Eyes(part, Form, size: 0.95f);
        Faces.Grin(part, Form);
        Faces.Brows(part, Form, Hair, tilt: 14f, thickness: 0.032f);
        Faces.Ears(part, Form);
        for (var up = 20f; up <= 160f; up += 20f)
        {
            // Past the crown the crest runs on down the back of the head.
            var around = up <= 90f ? 0f : 180f;
            // Point() shrinks its ring to zero from 90 degrees up, so a larger angle would not
            // travel down the back. Folding it does: up = 100 becomes around 180 at elevation 80.
            // The loop makes eight spikes, the first and last both at elevation 20.
            var elevation = up <= 90f ? up : 180f - up;
            var root = Form.Point(around, elevation, 0.92f);
            var tip = root + (Vector3.Normalize(Form.Normal(around, elevation) + new Vector3(0f, 0.2f, -0.4f)) * 0.3f);
            // The scale comes after the placement and is centred on the root, so the spike thins
            // sideways to 0.6 of its width without its root moving.
            part.Add(Head, Hair, Shapes.Spike, Shapes.Between(root, tip, 0.24f) * Matrix4x4.CreateScale(0.6f, 1f, 1f, root));
        }

        return part.Build("Mohawk");
    }

    private static CharacterPartModel Cap()
    {
        var part = Face();
        Faces.Eyes(part, Form);
        Faces.Smile(part, Form, width: 1.2f);
        Faces.Ears(part, Form);
        part.Add(Head, Hair, Form.Shell(1.04f, HairShapes.Strands(HeadForm.Edge((0f, 16f), (70f, 8f), (95f, -8f), (180f, -40f)), 8f)));
        // The cloth ends higher than the hair, at 6 against about -40 at the back, so hair shows
        // beneath it. Its rim tucks in to 1.04, the hair shell's own size, which closes the gap
        // between them.
        part.Add(Head, CapCloth, Form.Shell(1.1f, HeadForm.Edge((0f, 24f), (90f, 14f), (180f, 6f)), rows: 4));
        part.Add(Head, CapCloth, Shapes.Bead, Shapes.Place(Form.Point(0f, 90f, 1.12f), new Vector3(0.06f, 0.04f, 0.06f)));
        part.Add(Head, CapBrim, Shapes.Tube, Shapes.Place(Form.Point(0f, 24f, 1.08f) + new Vector3(0f, -0.01f, 0.1f), new Vector3(0.5f, 0.03f, 0.32f), new Vector3(-14f, 0f, 0f)));
        return part.Build("Cap");
    }

    private static CharacterPartModel Beard()
    {
        var part = Face();
        Faces.Eyes(part, Form, size: 0.95f);
        Faces.Brows(part, Form, Hair, tilt: -6f, thickness: 0.036f);
        Faces.Nose(part, Form, size: 1.4f);
        Faces.Ears(part, Form);

        // The beard is a second, lower head shape round the jaw, so it hangs below the chin.
        var jaw = Form with { Centre = Form.Centre + new Vector3(0f, -0.05f, 0.03f) };
        // The constant -90 closes the shell at the chin, and the 200 degree span leaves the back
        // open. Edge() wraps negative angles, so -100 reads the same height as 100. The front
        // reaches up to -8, over the usual mouth height of -22, and no mouth is added.
        part.Add(Head, Hair, jaw.Shell(1.04f, _ => -90f, HeadForm.Edge((0f, -8f), (35f, -4f), (75f, 10f), (95f, 16f)), rows: 4, fromAround: -100f, toAround: 100f));
        Faces.Moustache(part, Form, Hair, -15f);
        return part.Build("Beard");
    }

    private static CharacterPartModel Ponytail()
    {
        var part = Face();
        Faces.Eyes(part, Form, size: 1.05f);
        Faces.Lashes(part, Form);
        Faces.OpenSmile(part, Form);
        Faces.Ears(part, Form);
        part.Add(Head, Hair, Form.Shell(1.05f, HairShapes.Strands(HeadForm.Edge((0f, 32f), (30f, 30f), (85f, 0f), (180f, -40f)), 8f, 20f)));
        // The band and the tail both hang from this point, so moving it carries the whole
        // ponytail.
        var tie = Form.Point(180f, 40f, 1.08f);
        part.Add(Head, Scrunchie, Shapes.Tube, Shapes.Place(tie, new Vector3(0.12f, 0.06f, 0.12f), new Vector3(70f, 0f, 0f)));
        part.Add(Head, Hair, Shapes.Ball, Shapes.Place(tie + new Vector3(0f, -0.14f, -0.1f), new Vector3(0.17f, 0.34f, 0.17f), new Vector3(-25f, 0f, 0f)));
        return part.Build("Ponytail");
    }

    private static CharacterPartModel Afro()
    {
        var part = Face();
        Faces.Eyes(part, Form);
        Faces.Grin(part, Form);
        Faces.Brows(part, Form, Hair);
        // This layer fills the spaces between the puffs, which are separate balls and would
        // otherwise show skin.
        part.Add(Head, Hair, Form.Shell(1.12f, HeadForm.Edge((0f, 30f), (70f, 6f), (95f, -4f), (180f, -40f))));
        ReadOnlySpan<(float Around, float Up, float Size)> puffs =
        [
            (0f, 62f, 0.36f), (60f, 45f, 0.34f), (-60f, 45f, 0.34f), (115f, 40f, 0.36f), (-115f, 40f, 0.36f),
            (180f, 30f, 0.36f), (90f, 8f, 0.26f), (-90f, 8f, 0.26f), (180f, 75f, 0.36f),
        ];
        foreach (var (around, up, size) in puffs)
        {
            HairShapes.Puff(part, Hair, Form, around, up, size, 1.08f);
        }

        return part.Build("Afro");
    }

    private static CharacterPartModel Pigtails()
    {
        var part = Face();
        Faces.Eyes(part, Form, size: 1.05f);
        Faces.Smile(part, Form);
        Faces.Freckles(part, Form);
        part.Add(Head, Hair, Form.Shell(1.05f, HairShapes.Strands(HeadForm.Edge((0f, 26f), (45f, 22f), (85f, -10f), (180f, -40f)), 6f, 20f)));
        // Only the right side is modelled, where x is positive; AddBoth mirrors it. The tail's
        // offset of +0.09 in x therefore points outwards on both sides.
        var tie = Form.Point(100f, 20f, 1.1f);
        part.AddBoth(Head, Scrunchie, Shapes.Ball, Shapes.Place(tie, 0.09f));
        part.AddBoth(Head, Hair, Shapes.Ball, Shapes.Place(tie + new Vector3(0.09f, -0.12f, -0.03f), new Vector3(0.17f, 0.28f, 0.17f), new Vector3(0f, 0f, 25f)));
        return part.Build("Pigtails");
    }

    private static CharacterPartModel Beanie()
    {
        var part = Face();
        Faces.HappyEyes(part, Form);
        Faces.Smile(part, Form);
        Faces.Ears(part, Form);
        part.Add(Head, Hair, Form.Shell(1.04f, HairShapes.Strands(HeadForm.Edge((0f, 12f), (60f, 8f), (90f, -8f), (180f, -35f)), 7f, 15f)));
        part.Add(Head, Knit, Form.Shell(1.1f, HeadForm.Edge((0f, 30f), (90f, 14f), (180f, 2f))));
        // Straddles the knit's lower edge: in front it spans 22 to 40 around the knit's 30. Having
        // an upper edge too, it is tucked at both, to 1.16 - 0.07 = 1.09, just inside the knit at
        // 1.1.
        part.Add(Head, KnitBand, Form.Shell(1.16f, HeadForm.Edge((0f, 22f), (90f, 6f), (180f, -6f)), HeadForm.Edge((0f, 40f), (90f, 26f), (180f, 14f)), rows: 1, rim: 0.07f));
        part.Add(Head, KnitBand, Shapes.Ball, Shapes.Place(Form.Point(0f, 90f, 1.12f) + new Vector3(0f, 0.06f, 0f), 0.16f));
        return part.Build("Beanie");
    }

    private static CharacterPartModel Swoop()
    {
        var part = Face();
        Faces.Eyes(part, Form);
        // The rims go at the default eye spread and height, so eyes moved from those defaults
        // would no longer sit inside them.
        Faces.Glasses(part, Form);
        Faces.Smile(part, Form);
        Faces.Ears(part, Form);

        // A side parting: the fringe sweeps down across the forehead from high on the left to the right temple.
        var parting = HeadForm.Edge((0f, 30f), (80f, 4f), (180f, -40f));
        // Edge() gives both sides the same height, so the lopsided part has to be added on top of
        // it.
        part.Add(Head, Hair, Form.Shell(1.09f, HairShapes.Strands(around => parting(around) + SweptFringe(around), 6f, 18f), columns: 20));
        return part.Build("Swoop");
    }

    /// <summary>
    /// Degrees to add to the hairline; expects angles from 0 to 360, as negative ones fall through
    /// to 0. At 40 the parting's 17 drops by 22 to -5, while at 340 about 26 rises by 10 to 36.
    /// Both sines reach zero at the ends of their ranges, so the edge has no jump.
    /// </summary>
    private static float SweptFringe(float around) => around switch
    {
        > 0f and < 80f => -22f * MathF.Sin(around / 80f * MathF.PI),
        > 320f => 10f * MathF.Sin((360f - around) / 40f * MathF.PI),
        _ => 0f,
    };

    private static PartBuilder Face()
    {
        var part = new PartBuilder();
        Faces.SkinHead(part, Form);
        return part;
    }
}
