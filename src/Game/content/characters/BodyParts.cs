/*
 * Builds the selectable bodies, each from a fresh PartBuilder that collects pieces on the spine
 * and arm bones and is turned into a named model by Build. A method usually starts with a torso in
 * one slot, layers panels or a coat over it at small offsets, and finishes with one of the sleeve
 * helpers, which also add the hands. Pieces in the Body slot take the player's clothes colour,
 * while Skin follows the look and the others, such as White or Gold, stay fixed. Panel angles are
 * in degrees with 0 at the front and 180 at the back.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>The bodies: a torso whose main colour is the player's clothes colour, arms and hands.</summary>
internal static class BodyParts
{
    private const float Sleeve = 0.092f;
    private const float BareArm = 0.07f;

    /// <summary>
    /// The order matters to callers that choose by index, as the preview scene does. Each call
    /// builds all the meshes again; CharacterParts keeps the result in a Lazy.
    /// </summary>
    public static IReadOnlyList<CharacterPartModel> All() =>
        [TShirt(), Hoodie(), Overalls(), Jacket(), Dress(), Waistcoat(), TankTop(), StripedSweater(), Puffer()];

    private static CharacterPartModel TShirt()
    {
        var part = new PartBuilder();
        Torsos.Torso(part, Body);
        Torsos.Collar(part, Body, height: 0.04f);
        ShortSleeves(part, Body);
        return part.Build("T-shirt");
    }

    private static CharacterPartModel Hoodie()
    {
        var part = new PartBuilder();
        Torsos.Torso(part, Body);
        Torsos.Panel(part, Body, 0.6f, 0.8f, 0.025f, -40f, 40f);

        // The hood lies folded round the back of the neck.
        part.Add(Spine, Body, Surfaces.Ring(0.17f, 0.1f), Shapes.Place(new Vector3(0f, 1.2f, -0.02f), new Vector3(1.1f, 1f, 1f), new Vector3(90f, 0f, 0f)));
        part.Add(Spine, Body, Shapes.Ball, Shapes.Place(new Vector3(0f, 1.16f, -0.17f), new Vector3(0.36f, 0.22f, 0.16f), new Vector3(-15f, 0f, 0f)));
        part.AddBoth(Spine, White, Shapes.Pill(0.014f, 0.14f), Shapes.Place(Torsos.Surface(1.07f, 14f, 0.02f), 1f, new Vector3(-10f, 0f, 0f)));
        LongSleeves(part, Body);
        return part.Build("Hoodie");
    }

    private static CharacterPartModel Overalls()
    {
        var part = new PartBuilder();
        // The torso is White because it serves as the shirt; the clothes colour comes from the
        // panels laid over it.
        Torsos.Torso(part, White);
        Torsos.Panel(part, Body, Torsos.Bottom, 0.76f, 0.02f);
        Torsos.Panel(part, Body, 0.7f, 1.04f, 0.03f, -42f, 42f);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var front = Torsos.Surface(1.02f, 34f * side, 0.025f);
            var shoulder = new Vector3(0.17f * side, 1.2f, 0f);
            var back = Torsos.Surface(0.78f, 160f * side, 0.025f);
            // The scale is applied after the strap is placed and is centred on its chest end, so
            // the strap is flattened to 60% in z while that end stays put. The back strap does the
            // same around its own lower end.
            part.Add(Spine, Body, Shapes.Box, Shapes.Between(front, shoulder, 0.06f) * Matrix4x4.CreateScale(1f, 1f, 0.6f, front));
            part.Add(Spine, Body, Shapes.Box, Shapes.Between(shoulder, back, 0.06f) * Matrix4x4.CreateScale(1f, 1f, 0.6f, back));
            part.Add(Spine, Gold, Shapes.Tube, Shapes.Place(front + new Vector3(0f, -0.01f, 0.01f), new Vector3(0.05f, 0.02f, 0.05f), new Vector3(90f, 0f, 0f)));
        }

        part.Add(Spine, Body, Shapes.Box, Shapes.Place(Torsos.Surface(0.9f, 0f, 0.03f), new Vector3(0.14f, 0.1f, 0.02f)));
        ShortSleeves(part, White);
        return part.Build("Overalls");
    }

    private static CharacterPartModel Jacket()
    {
        var part = new PartBuilder();
        Torsos.Torso(part, White);
        // The function passed to Coat stays at 14 up to y 0.9, then climbs to 29 at 1.05 and 44 at
        // 1.2.
        Torsos.Coat(part, Body, Torsos.Bottom - 0.02f, Torsos.Top, 0.03f, y => 14f + (30f * MathF.Max(0f, y - 0.9f) / 0.3f));
        part.Add(Spine, Body, Shapes.Tube, Shapes.Place(new Vector3(0f, 1.2f, -0.04f), new Vector3(0.4f, 0.08f, 0.3f)));
        part.AddBoth(Spine, Body, Shapes.Box, Shapes.Place(Torsos.Surface(0.66f, 45f, 0.035f), new Vector3(0.11f, 0.02f, 0.04f), new Vector3(0f, 40f, 0f)));
        LongSleeves(part, Body);
        return part.Build("Jacket");
    }

    private static CharacterPartModel Dress()
    {
        var part = new PartBuilder();
        Torsos.Torso(part, Body);
        Torsos.Panel(part, White, 0.7f, 0.76f, 0.02f);
        // The profile starts on the axis at y 0.31, which closes the skirt underneath. Keep the
        // column count even: Pleats alternates by column, and an odd count would put two equal
        // ones side by side at the seam. The skirt hangs on the spine, so it does not follow the
        // legs.
        part.Add(Spine, Body, Surfaces.Lathe([new(0f, 0.31f), new(0.36f, 0.31f), new(0.4f, 0.36f), new(0.31f, 0.62f), new(0.26f, 0.74f)], columns: 14, stretch: new Vector2(1f, 0.85f), ripple: Pleats));
        part.Add(Spine, White, Shapes.Ball, Shapes.Place(Torsos.Surface(0.73f, 180f, 0.03f), new Vector3(0.16f, 0.09f, 0.06f)));
        part.AddBoth(ArmR, ArmL, Body, Shapes.Ball, Shapes.Place(Limbs.OnArm(0.08f), 0.2f));
        // The arm starts at 0.1, inside the puffed sleeve centred at 0.08, so its upper end is
        // hidden.
        BareArms(part, 0.1f);
        return part.Build("Dress");
    }

    private static CharacterPartModel Waistcoat()
    {
        var part = new PartBuilder();
        Torsos.Torso(part, White);
        // The function is 0 up to y 0.84 and reaches 36 at 1.2. The three buttons sit below 0.84,
        // where it is still 0.
        Torsos.Coat(part, Body, Torsos.Bottom - 0.02f, 1.2f, 0.025f, y => 36f * MathF.Max(0f, y - 0.84f) / 0.36f);
        foreach (var y in (ReadOnlySpan<float>)[0.62f, 0.72f, 0.82f])
        {
            part.Add(Spine, Gold, Shapes.Bead, Shapes.Place(Torsos.Surface(y, 0f, 0.035f), 0.035f));
        }

        part.AddBoth(Spine, Bow, Shapes.Spike, Shapes.Place(new Vector3(0.045f, 1.16f, 0.17f), new Vector3(0.07f, 0.09f, 0.04f), new Vector3(0f, 0f, 90f)));
        part.Add(Spine, Bow, Shapes.Bead, Shapes.Place(new Vector3(0f, 1.16f, 0.175f), 0.04f));
        LongSleeves(part, White);
        return part.Build("Waistcoat");
    }

    private static CharacterPartModel TankTop()
    {
        var part = new PartBuilder();
        // The torso is Skin, so whatever the panels leave uncovered looks bare.
        Torsos.Torso(part, Skin);
        Torsos.Panel(part, Body, Torsos.Bottom, 1.1f, 0.015f);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            // The straps cover 10 to 30 degrees on either side of the front, and the next call
            // repeats them around 180. They start at 1.06, below the main panel's edge at 1.1, so
            // no skin shows between.
            Torsos.Panel(part, Body, 1.06f, 1.2f, 0.015f, (side * 20f) - 10f, (side * 20f) + 10f);
            Torsos.Panel(part, Body, 1.06f, 1.2f, 0.015f, 180f + (side * 20f) - 10f, 180f + (side * 20f) + 10f);
        }

        Torsos.Panel(part, Body, 0.78f, 0.84f, 0.03f, -35f, 35f);
        BareArms(part, 0f);
        return part.Build("Tank top");
    }

    private static CharacterPartModel StripedSweater()
    {
        var part = new PartBuilder();
        Torsos.Torso(part, Body);
        Torsos.Panel(part, White, 0.8f, 0.88f, 0.012f);
        Torsos.Panel(part, White, 0.96f, 1.04f, 0.012f);
        part.Add(Spine, Body, Surfaces.Ring(0.15f, 0.07f), Shapes.Place(new Vector3(0f, 1.21f, 0f), new Vector3(1.1f, 1f, 0.9f), new Vector3(90f, 0f, 0f)));
        LongSleeves(part, Body);
        Limbs.Cuff(part, White, 0.5f, Sleeve + 0.006f, 0.07f);
        return part.Build("Striped sweater");
    }

    private static CharacterPartModel Puffer()
    {
        var part = new PartBuilder();
        Torsos.Torso(part, Body, 0.02f);
        foreach (var y in (ReadOnlySpan<float>)[0.56f, 0.76f, 0.96f])
        {
            // Bands 0.16 tall start 0.2 apart, which leaves grooves of 0.04 where the thinner
            // torso shows through.
            Torsos.Panel(part, Body, y, y + 0.16f, 0.05f);
        }

        part.Add(Spine, Body, Shapes.Tube, Shapes.Place(new Vector3(0f, 1.2f, 0f), new Vector3(0.42f, 0.12f, 0.34f)));
        // The offset of 0.06 lifts the strip just above the bands at 0.05; at an equal or smaller
        // one it would sink into them.
        part.Add(Spine, Frame, Shapes.Box, Shapes.Place(Torsos.Surface(0.86f, 0f, 0.06f), new Vector3(0.02f, 0.66f, 0.02f)));
        // The arms are built here and not with LongSleeves because they are thicker, 0.105 against
        // 0.092.
        Limbs.Arm(part, Body, 0f, 0.9f, 0.105f);
        Limbs.Cuff(part, Body, 0.5f, 0.118f, 0.08f);
        Limbs.Hands(part, Skin);
        return part.Build("Puffer jacket");
    }

    private static void ShortSleeves(PartBuilder part, string slot)
    {
        Limbs.Arm(part, slot, 0f, 0.36f, Sleeve);
        // The bare arm starts at 0.3, before the sleeve ends at 0.36. Being thinner, it disappears
        // inside the sleeve, so no gap opens at the hem.
        Limbs.Arm(part, Skin, 0.3f, 0.98f, BareArm);
        Limbs.Hands(part, Skin);
    }

    private static void LongSleeves(PartBuilder part, string slot)
    {
        Limbs.Arm(part, slot, 0f, 0.9f, Sleeve);
        // The cuff is slightly wider than the sleeve so that it stands out from it even in the
        // same slot.
        Limbs.Cuff(part, slot, 0.92f, Sleeve + 0.006f);
        Limbs.Hands(part, Skin);
    }

    private static void BareArms(PartBuilder part, float from)
    {
        Limbs.Arm(part, Skin, from, 0.98f, BareArm);
        Limbs.Hands(part, Skin);
    }

    // Alternate columns stand out a little, so the skirt falls in folds.
    private static float Pleats(int column) => column % 2 == 0 ? 1.06f : 0.97f;
}
