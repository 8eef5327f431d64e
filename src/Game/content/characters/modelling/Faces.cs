using System.Numerics;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>Face features shared by heads and premium characters, placed on a <see cref="HeadForm"/>.</summary>
internal static class Faces
{
    private const string Bone = CharacterSkeleton.Head;

    /// <summary>The head itself in the skin colour, with rosy cheeks.</summary>
    public static void SkinHead(PartBuilder part, HeadForm head)
    {
        part.Add(Bone, Skin, head.Solid(), Matrix4x4.Identity);
        Cheeks(part, head);
    }

    /// <summary>Big upright ovals with a highlight; the highlights sit on the same side in both eyes, as one light would put them.</summary>
    public static void Eyes(PartBuilder part, HeadForm head, float spread = 23f, float height = -4f, float size = 1f)
    {
        part.AddBoth(Bone, Eye, Shapes.Ball, head.On(spread, height, new Vector3(0.085f, 0.115f, 0.06f) * size));
        foreach (var around in (ReadOnlySpan<float>)[spread, -spread])
        {
            part.Add(Bone, EyeShine, Shapes.Speck, head.On(around - (5f * size), height + (4.5f * size), new Vector3(0.032f * size), lift: 0.022f));
        }
    }

    /// <summary>Eyes shut in a happy curve.</summary>
    public static void HappyEyes(PartBuilder part, HeadForm head, float spread = 23f, float height = -6f)
    {
        part.AddBoth(Bone, Eye, Surfaces.Arc(0.045f, 0.028f, 20f, 160f), head.On(spread, height, Vector3.One, lift: 0.004f));
    }

    public static void Smile(PartBuilder part, HeadForm head, float width = 1f, float height = -22f)
    {
        part.Add(Bone, Mouth, Surfaces.Arc(0.055f * width, 0.026f, 205f, 335f), head.On(0f, height, Vector3.One, lift: 0.004f));
    }

    /// <summary>An open, laughing mouth with a tongue.</summary>
    public static void OpenSmile(PartBuilder part, HeadForm head, float height = -22f, float size = 1f)
    {
        part.Add(Bone, Mouth, Surfaces.HalfDisc(), head.On(0f, height, new Vector3(0.12f, 0.11f, 0.08f) * size, lift: 0.004f));
        part.Add(Bone, Tongue, Shapes.Bead, head.On(0f, height - (7f * size), new Vector3(0.06f, 0.03f, 0.02f) * size, lift: 0.012f));
    }

    /// <summary>A wide laugh showing the top teeth.</summary>
    public static void Grin(PartBuilder part, HeadForm head, float height = -22f)
    {
        OpenSmile(part, head, height, 1.3f);
        part.Add(Bone, Teeth, Shapes.Box, head.On(0f, height - 1.5f, new Vector3(0.1f, 0.018f, 0.02f), lift: 0.01f));
    }

    /// <summary>Two flicks at the outer top corner of each eye.</summary>
    public static void Lashes(PartBuilder part, HeadForm head, float spread = 23f, float height = -4f)
    {
        for (var k = 0; k < 2; k++)
        {
            part.AddBoth(Bone, Lash, Shapes.Spike, head.On(spread + 5f + (k * 3f), height + 9f - (k * 4f), new Vector3(0.016f, 0.06f, 0.012f), lift: 0.012f, spin: -40f - (k * 25f)));
        }
    }

    public static void Freckles(PartBuilder part, HeadForm head)
    {
        ReadOnlySpan<(float Around, float Up)> spots = [(30f, -16f), (36f, -20f), (42f, -15f)];
        foreach (var (around, up) in spots)
        {
            part.AddBoth(Bone, Freckle, Shapes.Speck, head.On(around, up, new Vector3(0.018f, 0.018f, 0.01f), lift: 0.003f));
        }
    }

    /// <summary>Round rims round both eyes, a bridge and arms back to the ears.</summary>
    public static void Glasses(PartBuilder part, HeadForm head, float spread = 23f, float height = -4f)
    {
        part.AddBoth(Bone, Frame, Surfaces.Ring(0.085f, 0.022f), head.On(spread, height, Vector3.One, lift: 0.04f));
        var bridgeRight = head.Point(spread - 12f, height + 2f) + (head.Normal(0f, 0f) * 0.05f);
        part.Add(Bone, Frame, Shapes.Tube, Shapes.Between(bridgeRight, bridgeRight * new Vector3(-1f, 1f, 1f), 0.018f));
        var hinge = head.Point(spread + 13f, height, 1.05f);
        part.AddBoth(Bone, Frame, Shapes.Tube, Shapes.Between(hinge, head.Point(85f, height, 1.03f), 0.018f));
    }

    /// <summary>Two curled halves under the nose.</summary>
    public static void Moustache(PartBuilder part, HeadForm head, string slot, float height = -22f)
    {
        part.AddBoth(Bone, slot, Surfaces.Arc(0.06f, 0.05f, 180f, 300f), head.On(9f, height, Vector3.One, lift: 0.01f, spin: 10f));
    }

    public static void Cheeks(PartBuilder part, HeadForm head, float spread = 40f, float height = -24f)
    {
        part.AddBoth(Bone, Cheek, Shapes.Bead, head.On(spread, height, new Vector3(0.08f, 0.05f, 0.025f)));
    }

    public static void Brows(PartBuilder part, HeadForm head, string slot, float spread = 23f, float height = 18f, float tilt = 0f, float thickness = 0.024f)
    {
        part.AddBoth(Bone, slot, Surfaces.Arc(0.07f, thickness, 60f, 120f), head.On(spread, height, Vector3.One, lift: 0.004f, spin: -tilt));
    }

    public static void Ears(PartBuilder part, HeadForm head, string slot = Skin)
    {
        part.AddBoth(Bone, slot, Shapes.Bead, head.On(88f, -8f, new Vector3(0.09f, 0.12f, 0.07f), lift: -0.01f));
    }

    public static void Nose(PartBuilder part, HeadForm head, string slot = Skin, float size = 1f)
    {
        part.Add(Bone, slot, Shapes.Bead, head.On(0f, -12f, new Vector3(0.05f, 0.04f, 0.04f) * size, lift: 0.005f));
    }
}
