using System.Numerics;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>Face features shared by heads and premium characters, placed on a <see cref="HeadForm"/>.</summary>
internal static class Faces
{
    /// <summary>How far round from the front the eyes sit, in degrees.</summary>
    public const float EyeSpread = 23f;

    private const string Bone = CharacterSkeleton.Head;
    private const float EyeHeight = -4f;
    private const float MouthHeight = -22f;

    /// <summary>The head itself in the skin colour, with rosy cheeks.</summary>
    public static void SkinHead(PartBuilder part, HeadForm head)
    {
        part.Add(Bone, Skin, head.Solid());
        part.AddBoth(Bone, Cheek, Shapes.Bead, head.On(40f, -24f, new Vector3(0.08f, 0.05f, 0.025f)));
    }

    /// <summary>Big upright ovals, each with a highlight.</summary>
    public static void Eyes(PartBuilder part, HeadForm head, float height = EyeHeight, float size = 1f)
    {
        Eye(part, head, EyeSpread, height, size);
        Eye(part, head, -EyeSpread, height, size);
    }

    /// <summary>
    /// One eye; the highlight sits up and to the character's left in every eye, as one light would put
    /// it, so it is not mirrored with the eye.
    /// </summary>
    public static void Eye(PartBuilder part, HeadForm head, float around, float height = EyeHeight, float size = 1f)
    {
        part.Add(Bone, CharacterSlots.Eye, Shapes.Ball, head.On(around, height, new Vector3(0.085f, 0.115f, 0.06f) * size));
        part.Add(Bone, EyeShine, Shapes.Speck, head.On(around - (5f * size), height + (4.5f * size), new Vector3(0.032f * size), lift: 0.022f));
    }

    /// <summary>Eyes shut in a happy curve.</summary>
    public static void HappyEyes(PartBuilder part, HeadForm head)
    {
        part.AddBoth(Bone, CharacterSlots.Eye, Surfaces.Arc(0.045f, 0.028f, 20f, 160f), head.On(EyeSpread, EyeHeight - 2f, Vector3.One, lift: 0.004f));
    }

    /// <summary>Two flicks at the outer top corner of each eye.</summary>
    public static void Lashes(PartBuilder part, HeadForm head)
    {
        for (var k = 0; k < 2; k++)
        {
            var place = head.On(EyeSpread + 5f + (k * 3f), EyeHeight + 9f - (k * 4f), new Vector3(0.016f, 0.06f, 0.012f), lift: 0.012f, spin: -40f - (k * 25f));
            part.AddBoth(Bone, Lash, Shapes.Spike, place);
        }
    }

    public static void Brows(PartBuilder part, HeadForm head, string slot, float height = 18f, float tilt = 0f, float thickness = 0.024f)
    {
        part.AddBoth(Bone, slot, Surfaces.Arc(0.07f, thickness, 60f, 120f), head.On(EyeSpread, height, Vector3.One, lift: 0.004f, spin: -tilt));
    }

    /// <summary>Round rims round both eyes, a bridge and arms back to the ears.</summary>
    public static void Glasses(PartBuilder part, HeadForm head)
    {
        part.AddBoth(Bone, Frame, Surfaces.Ring(0.085f, 0.022f), head.On(EyeSpread, EyeHeight, Vector3.One, lift: 0.04f));
        var bridgeRight = head.Point(EyeSpread - 12f, EyeHeight + 2f) + (head.Normal(0f, 0f) * 0.05f);
        part.Add(Bone, Frame, Shapes.Tube, Shapes.Between(bridgeRight, bridgeRight * new Vector3(-1f, 1f, 1f), 0.018f));
        var hinge = head.Point(EyeSpread + 13f, EyeHeight, 1.05f);
        part.AddBoth(Bone, Frame, Shapes.Tube, Shapes.Between(hinge, head.Point(85f, EyeHeight, 1.03f), 0.018f));
    }

    public static void Smile(PartBuilder part, HeadForm head, float width = 1f)
    {
        part.Add(Bone, Mouth, Surfaces.Arc(0.055f * width, 0.026f, 205f, 335f), head.On(0f, MouthHeight, Vector3.One, lift: 0.004f));
    }

    /// <summary>An open, laughing mouth with a tongue.</summary>
    public static void OpenSmile(PartBuilder part, HeadForm head, float height = MouthHeight, float size = 1f)
    {
        part.Add(Bone, Mouth, Surfaces.HalfDisc(), head.On(0f, height, new Vector3(0.12f, 0.11f, 0.08f) * size, lift: 0.004f));
        part.Add(Bone, Tongue, Shapes.Bead, head.On(0f, height - (7f * size), new Vector3(0.06f, 0.03f, 0.02f) * size, lift: 0.012f));
    }

    /// <summary>A wide laugh showing the top teeth.</summary>
    public static void Grin(PartBuilder part, HeadForm head)
    {
        OpenSmile(part, head, MouthHeight, 1.3f);
        part.Add(Bone, Teeth, Shapes.Box, head.On(0f, MouthHeight - 1.5f, new Vector3(0.1f, 0.018f, 0.02f), lift: 0.01f));
    }

    /// <summary>Two curled halves under the nose.</summary>
    public static void Moustache(PartBuilder part, HeadForm head, string slot, float height)
    {
        part.AddBoth(Bone, slot, Surfaces.Arc(0.06f, 0.05f, 180f, 300f), head.On(9f, height, Vector3.One, lift: 0.01f, spin: 10f));
    }

    public static void Freckles(PartBuilder part, HeadForm head)
    {
        ReadOnlySpan<(float Around, float Up)> spots = [(30f, -16f), (36f, -20f), (42f, -15f)];
        foreach (var (around, up) in spots)
        {
            part.AddBoth(Bone, Freckle, Shapes.Speck, head.On(around, up, new Vector3(0.018f, 0.018f, 0.01f), lift: 0.003f));
        }
    }

    public static void Ears(PartBuilder part, HeadForm head)
    {
        part.AddBoth(Bone, Skin, Shapes.Ball, head.On(88f, -8f, new Vector3(0.09f, 0.12f, 0.07f), lift: -0.01f));
    }

    public static void Nose(PartBuilder part, HeadForm head, float size)
    {
        part.Add(Bone, Skin, Shapes.Bead, head.On(0f, -12f, new Vector3(0.05f, 0.04f, 0.04f) * size, lift: 0.005f));
    }
}
