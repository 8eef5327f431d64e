/*
 * Assembles the chef in one PartBuilder, working from the head and hat down to the clogs. Face,
 * hair and hat are all placed from the same HeadForm, while jacket details sample the torso
 * outline through Torsos. White cloth on one bone collapses into one mesh, so the hat's band and
 * puffs end up as a single piece.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>A chef: tall puffy hat, curled moustache, double-breasted white jacket, neckerchief, checked trousers and clogs.</summary>
internal static class Chef
{
    private const string Moustache = "ChefMoustache";
    private const string Button = "Button";
    private const string Neckerchief = "Neckerchief";
    private const string Check = "Check";
    private const string Clog = "Clog";

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        var head = HeadForm.Standard;
        Faces.SkinHead(part, head);
        Faces.HappyEyes(part, head);
        Faces.Ears(part, head);
        Faces.Nose(part, head, size: 1.3f);
        Faces.Moustache(part, head, Moustache, -16f);
        Faces.OpenSmile(part, head, -27f, 0.8f);
        part.Add(Head, Moustache, head.Shell(1.03f, HeadForm.Edge((0f, 30f), (80f, 4f), (180f, -40f))));

        // The hat: a band round the head, then puffs of cloth above it.
        var band = Surfaces.Lathe([new(0.33f, 0f), new(0.37f, 0.02f), new(0.38f, 0.2f), new(0.35f, 0.22f), new(0f, 0.22f)], columns: 14, stretch: new Vector2(1f, 0.92f));
        // The hat hangs from this height, 0.18 below the crown. The band is 0.22 tall, so its flat
        // top clears the crown by 0.04.
        var brow = head.Point(0f, 90f).Y - 0.18f;
        part.Add(Head, White, band, Matrix4x4.CreateTranslation(0f, brow, head.Centre.Z));
        ReadOnlySpan<(float X, float Z, float Size)> puffs = [(0f, 0f, 0.34f), (0.17f, 0f, 0.26f), (-0.17f, 0f, 0.26f), (0f, 0.15f, 0.26f), (0f, -0.15f, 0.26f)];
        foreach (var (x, z, size) in puffs)
        {
            // Each puff sinks into the band: the 0.34 ball is centred 0.328 above the brow and
            // reaches down to 0.158, below the band's top at 0.22.
            part.Add(Head, White, Shapes.Ball, Shapes.Place(new Vector3(x, brow + 0.26f + (size * 0.2f), head.Centre.Z + z), size));
        }

        Torsos.Torso(part, White);
        // The uneven range makes the flap cross the middle and close on the character's right, yet
        // it still covers both button columns at 24 and -24 degrees.
        Torsos.Panel(part, White, 0.5f, 1.16f, 0.02f, -30f, 55f);
        foreach (var y in (ReadOnlySpan<float>)[0.66f, 0.82f, 0.98f])
        {
            part.AddBoth(Spine, Button, Shapes.Bead, Shapes.Place(Torsos.Surface(y, 24f, 0.035f), 0.04f));
        }

        // Scaling happens before the turn that lays the ring flat, so the y size becomes its depth
        // and the z size its thickness.
        part.Add(Spine, Neckerchief, Surfaces.Ring(0.15f, 0.06f), Shapes.Place(new Vector3(0f, 1.2f, 0f), new Vector3(1.1f, 1f, 0.95f), new Vector3(90f, 0f, 0f)));
        part.Add(Spine, Neckerchief, Shapes.Spike, Shapes.Place(Torsos.Surface(1.12f, 0f, 0.03f), new Vector3(0.14f, 0.14f, 0.04f), new Vector3(180f, 0f, 0f)));
        Limbs.Arm(part, White, 0f, 0.86f, 0.095f);
        Limbs.Cuff(part, White, 0.84f, 0.105f, 0.08f);
        Limbs.Hands(part, Skin);

        Limbs.Seat(part, Check);
        Limbs.Leg(part, Check, 0.58f, 0.12f, 0.125f, 0.115f);
        Limbs.Shoes(part, Clog, Clog, length: 0.3f, height: 0.15f, width: 0.21f, sole: 0.05f);
        return part.Build("Chef");
    }
}
