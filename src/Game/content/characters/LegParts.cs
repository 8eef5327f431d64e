/*
 * Builds the leg models from the ground up to the hips. Each method fills its own PartBuilder with
 * a seat on the hips bone, leg lengths, rings and footwear, then calls Build. Limbs models the
 * right leg and mirrors it to the left, and its heights are measured from the ground. Pieces are
 * joined by overlapping: legs start at 0.58, inside the seat's 0.42 to 0.61, and lower pieces run
 * on into the cloth or shoe next to them, so changing one height means checking its neighbour.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>The legs: hips in trousers, shorts or a skirt, legs and shoes.</summary>
internal static class LegParts
{
    /// <summary>
    /// Radius of the cloth at the top of the leg; the pocket and stripe offsets also start from it,
    /// so they follow a change here.
    /// </summary>
    private const float Thigh = 0.125f;
    /// <summary>
    /// Kept well under Thigh so that skin fits inside the cloth where the two overlap.
    /// </summary>
    private const float BareLeg = 0.08f;

    public static IReadOnlyList<CharacterPartModel> All() =>
        [Jeans(), Shorts(), PleatedSkirt(), Cargo(), TrackPants(), SwimShorts(), RainBoots(), Joggers()];

    private static CharacterPartModel Jeans()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, Denim);
        Limbs.Leg(part, Denim, 0.58f, 0.16f, Thigh, Limbs.Ankle);
        // Spans 0.14 to 0.20, wrapping the hem at 0.16.
        Limbs.LegRing(part, DenimCuff, 0.17f, Limbs.Ankle + 0.01f, 0.06f);
        Limbs.Shoes(part, Sneaker, Sole);
        return part.Build("Jeans");
    }

    private static CharacterPartModel Shorts()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, Khaki);
        Limbs.Leg(part, Khaki, 0.58f, 0.36f, Thigh, Thigh + 0.01f);
        // Starts at 0.4, above the hem at 0.36, so the rounded top of the bare leg stays hidden in
        // the cloth.
        Limbs.Leg(part, Skin, 0.4f, 0.12f, BareLeg, BareLeg - 0.005f);
        Limbs.LegRing(part, Sock, 0.15f, BareLeg + 0.01f, 0.1f);
        Limbs.Shoes(part, Canvas, Sneaker);
        return part.Build("Shorts");
    }

    private static CharacterPartModel PleatedSkirt()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, Skirt);
        // The profile begins and ends at radius 0, closing the skirt below and above. Ripple
        // alternates 1.07 and 0.96 by column to form pleats; keep the column count even, or two
        // like columns meet at the seam. It hangs on the hips bone, so it does not swing with the
        // legs.
        part.Add(Hips, Skirt, Surfaces.Lathe([new(0f, 0.34f), new(0.36f, 0.34f), new(0.38f, 0.38f), new(0.29f, 0.62f), new(0f, 0.63f)], columns: 16, stretch: new Vector2(1f, 0.8f), ripple: column => column % 2 == 0 ? 1.07f : 0.96f));
        Limbs.Leg(part, Skin, 0.45f, 0.12f, BareLeg, BareLeg - 0.005f);
        // Wider than the skin by 0.008 at both ends, which keeps the sock outside it.
        Limbs.Leg(part, Sock, 0.3f, 0.12f, BareLeg + 0.008f, BareLeg + 0.003f);
        Limbs.Shoes(part, MaryJane, MaryJane, length: 0.27f, height: 0.12f, width: 0.18f, sole: 0.03f);
        Limbs.LegRing(part, MaryJane, 0.1f, BareLeg + 0.012f, 0.025f);
        return part.Build("Pleated skirt");
    }

    private static CharacterPartModel Cargo()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, CargoCloth);
        Limbs.Leg(part, CargoCloth, 0.58f, 0.2f, Thigh, Limbs.Ankle);
        // Centred 0.115 from the leg's axis and 0.05 deep, it reaches from 0.09 to 0.14, so its
        // inner side is sunk in the cloth.
        part.AddBoth(LegR, LegL, CargoCloth, Shapes.Box, Shapes.Place(Limbs.OnLeg(0.36f) + new Vector3(Thigh - 0.01f, 0f, 0f), new Vector3(0.05f, 0.12f, 0.14f)));
        Limbs.Boots(part, Boot, BootSole, 0.24f);
        return part.Build("Cargo trousers");
    }

    private static CharacterPartModel TrackPants()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, Track);
        Limbs.Leg(part, Track, 0.58f, 0.13f, Thigh, Limbs.Ankle - 0.01f);
        part.AddBoth(LegR, LegL, White, Shapes.Box, Shapes.Place(Limbs.OnLeg(0.36f) + new Vector3(Thigh - 0.005f, 0f, 0f), new Vector3(0.025f, 0.44f, 0.03f), new Vector3(0f, 0f, 2f)));
        Limbs.Shoes(part, Sneaker, Sole);
        return part.Build("Track pants");
    }

    private static CharacterPartModel SwimShorts()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, Swim);
        Limbs.Leg(part, Swim, 0.58f, 0.38f, Thigh + 0.005f, Thigh + 0.02f);
        Limbs.Leg(part, Skin, 0.42f, 0.08f, BareLeg, BareLeg - 0.005f);

        // Bare feet on flip-flops: the toes peek out over the front.
        part.AddBoth(LegR, LegL, Skin, Shapes.Ball, Shapes.Place(Limbs.OnLeg(0.065f) + new Vector3(0f, 0f, 0.04f), new Vector3(0.15f, 0.1f, 0.24f)));
        // Lies from 0 to 0.024 above the ground; the foot's lowest point, 0.065 - 0.05 = 0.015,
        // sinks into it, leaving no gap.
        part.AddBoth(LegR, LegL, FlipFlop, Shapes.Tube, Shapes.Place(Limbs.OnLeg(0.012f) + new Vector3(0f, 0f, 0.04f), new Vector3(0.17f, 0.024f, 0.3f)));
        part.AddBoth(LegR, LegL, FlipFlop, Surfaces.Arc(0.07f, 0.025f, 0f, 180f), Shapes.Place(Limbs.OnLeg(0.085f) + new Vector3(0f, 0f, 0.06f), 1f, new Vector3(-60f, 0f, 0f)));
        return part.Build("Swim shorts");
    }

    private static CharacterPartModel RainBoots()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, Denim);
        Limbs.Leg(part, Denim, 0.58f, 0.42f, Thigh, Thigh + 0.008f);
        Limbs.LegRing(part, DenimCuff, 0.43f, Thigh + 0.015f, 0.05f);
        // Bridges the hem at 0.42 and the boot top at 0.34, running 0.02 into the cloth and 0.04
        // into the boot.
        Limbs.Leg(part, Skin, 0.44f, 0.3f, BareLeg, BareLeg);
        Limbs.Boots(part, RainBoot, BootSole, 0.34f);
        return part.Build("Rain boots");
    }

    private static CharacterPartModel Joggers()
    {
        var part = new PartBuilder();
        Limbs.Seat(part, Jogger);
        Limbs.Leg(part, Jogger, 0.58f, 0.2f, Thigh + 0.005f, 0.1f);
        Limbs.LegRing(part, Jogger, 0.19f, 0.09f, 0.06f);
        // The shoe's high shaft, meeting the trouser leg at 0.2 with the same radius of 0.1; the
        // last ring, from 0.185 to 0.215, covers that joint.
        Limbs.Leg(part, Canvas, 0.2f, 0.04f, 0.1f, 0.1f);
        Limbs.Shoes(part, Canvas, Sneaker, length: 0.31f, height: 0.16f);
        Limbs.LegRing(part, Sneaker, 0.2f, 0.1f, 0.03f);
        return part.Build("Joggers");
    }
}
