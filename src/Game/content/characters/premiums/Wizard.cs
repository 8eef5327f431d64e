/*
 * Assembles the wizard's character model: face and beard, hat, robe and slippers. Build adds the
 * shapes to one PartBuilder and returns the finished model. The hat's pieces are measured from the
 * top of the head and the robe is split between bones, with the upper part on the spine, the
 * sleeves on the arms and the skirt on the hips, so those pieces have to meet where the bones do.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>A wizard: a tall bent hat with a star, a long white beard, a robe to the floor with gold trim.</summary>
internal static class Wizard
{
    private const string Robe = "Robe";
    private const string Beard = "WhiteBeard";
    private const string Slipper = "Slipper";

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        var head = HeadForm.Standard;
        Faces.SkinHead(part, head);
        Faces.Eyes(part, head, height: -2f, size: 0.95f);
        Faces.Brows(part, head, Beard, height: 17f, tilt: -8f, thickness: 0.045f);
        Faces.Nose(part, head, size: 1.5f);
        Faces.Ears(part, head);
        var jaw = head with { Centre = head.Centre + new Vector3(0f, -0.06f, 0.03f) };
        part.Add(Head, Beard, jaw.Shell(1.05f, _ => -90f, HeadForm.Edge((0f, -12f), (35f, -6f), (75f, 10f), (95f, 16f)), rows: 4, fromAround: -100f, toAround: 100f));
        // The turn of 190 degrees points the spike down, with the extra 10 leaning its tip back
        // towards the chest.
        part.Add(Head, Beard, Shapes.Spike, Shapes.Place(jaw.Point(0f, -60f, 1.02f) + new Vector3(0f, -0.12f, 0.02f), new Vector3(0.34f, 0.34f, 0.22f), new Vector3(190f, 0f, 0f)));
        Faces.Moustache(part, head, Beard, -15f);

        // Brim, a tall cone and a tip that flops backwards.
        var top = head.Point(0f, 90f);
        part.Add(Head, Robe, Shapes.Tube, Shapes.Place(top + new Vector3(0f, -0.1f, 0f), new Vector3(0.92f, 0.035f, 0.86f)));
        part.Add(Head, Beard, head.Shell(1.03f, HeadForm.Edge((0f, 40f), (80f, 0f), (180f, -38f))));
        // The cone and its gold band share this origin at the brim, so their profile heights can
        // be compared directly.
        var crown = Matrix4x4.CreateTranslation(top + new Vector3(0f, -0.1f, 0f));
        part.Add(Head, Robe, Surfaces.Lathe([new(0.33f, 0f), new(0.24f, 0.22f), new(0.14f, 0.4f), new(0.1f, 0.42f), new(0f, 0.42f)], columns: 12), crown);
        // Both ends of the band lie inside the cone: at height 0.1 the band's radius is 0.28 and
        // the cone's about 0.29. That hides its open edges, while the middle stands proud at
        // 0.345.
        part.Add(Head, Gold, Surfaces.Lathe([new(0.3f, 0.02f), new(0.345f, 0.03f), new(0.33f, 0.09f), new(0.28f, 0.1f)], columns: 12), crown);
        part.Add(Head, Robe, Shapes.Spike, Shapes.Place(top + new Vector3(0f, 0.37f, -0.08f), new Vector3(0.2f, 0.26f, 0.2f), new Vector3(-55f, 0f, 0f)));
        // Leans back 25 degrees to follow the cone, whose side slopes about 22 degrees below this
        // height and 29 above it.
        part.Add(Head, Gold, Surfaces.Star(), Shapes.Place(top + new Vector3(0f, 0.12f, 0.24f), new Vector3(0.15f, 0.15f, 0.06f), new Vector3(-25f, 0f, 0f)));

        Torsos.Torso(part, Robe, 0.01f);
        Torsos.Panel(part, Gold, 0.64f, 0.7f, 0.03f);
        // The star is turned by the same -30 degrees as its place round the torso, so it faces
        // straight out.
        part.Add(Spine, Gold, Surfaces.Star(), Shapes.Place(Torsos.Surface(0.9f, -30f, 0.025f), new Vector3(0.12f, 0.12f, 0.05f), new Vector3(0f, -30f, 0f)));
        part.Add(Spine, Gold, Surfaces.Star(), Shapes.Place(Torsos.Surface(0.8f, 32f, 0.025f), new Vector3(0.09f, 0.09f, 0.05f), new Vector3(0f, 32f, 0f)));
        var sleeve = Surfaces.Lathe([new(0f, -0.02f), new(0.15f, 0f), new(0.1f, 0.22f), new(0.09f, 0.42f), new(0f, 0.47f)], columns: 10);
        // Aimed from the wrist to the shoulder, so the profile's wide end, radius 0.15 at height
        // 0, opens at the hand.
        part.AddBoth(ArmR, ArmL, Robe, sleeve, Shapes.Aim(Limbs.OnArm(0.93f), Limbs.OnArm(0f)));
        Limbs.Cuff(part, Gold, 0.9f, 0.15f, 0.035f);
        Limbs.Hands(part, Skin);

        var skirt = new Vector2(1f, 0.85f);
        part.Add(Hips, Robe, Surfaces.Lathe([new(0f, 0.04f), new(0.38f, 0.04f), new(0.36f, 0.3f), new(0.3f, 0.55f), new(0.28f, 0.64f), new(0f, 0.64f)], columns: 14, stretch: skirt));
        // Uses the skirt's stretch and column count, so both ovals and their facets line up.
        part.Add(Hips, Gold, Surfaces.Lathe([new(0.37f, 0.035f), new(0.395f, 0.045f), new(0.385f, 0.1f), new(0.36f, 0.11f)], columns: 14, stretch: skirt));
        Limbs.Leg(part, Robe, 0.58f, 0.1f, 0.1f, 0.1f);
        Limbs.Shoes(part, Slipper, Slipper, length: 0.3f, height: 0.12f, width: 0.18f, sole: 0.03f);
        part.AddBoth(LegR, LegL, Slipper, Shapes.Spike, Shapes.Place(Limbs.OnLeg(0.08f) + new Vector3(0f, 0.02f, 0.2f), new Vector3(0.08f, 0.12f, 0.08f), new Vector3(60f, 0f, 0f)));
        return part.Build("Wizard");
    }
}
