/*
 * Builds the dinosaur onesie around an ordinary skin head, with the hood as a larger shell of the
 * same HeadForm. Teeth, hood eyes and hood spikes are placed from that form too, so they follow
 * the head's shape. Back spikes sit on the Spine and the tail on the Hips, so each moves with its
 * own bone.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>A kid in a dinosaur onesie: the face peeks out under a toothy hood with eyes on top, spikes down the back, a tail.</summary>
internal static class DinoCostume
{
    private const string Suit = "Dino";
    private const string Belly = "DinoBelly";
    private const string Spikes = "DinoSpike";

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        var head = HeadForm.Standard;
        Faces.SkinHead(part, head);
        Faces.Eyes(part, head, height: -8f);
        Faces.OpenSmile(part, head, -28f);
        part.Add(Head, Suit, head.Shell(1.14f, HeadForm.Edge((0f, 22f), (45f, 16f), (68f, -60f), (180f, -85f)), columns: 18));
        // Six teeth, from -40 to 40 degrees in steps of 16. These values are exact in floating
        // point, so the last tooth at 40 is not lost to rounding.
        for (var around = -40f; around <= 40f; around += 16f)
        {
            part.Add(Head, White, Shapes.Spike, Shapes.Place(head.Point(around, 19f, 1.1f), new Vector3(0.05f, 0.07f, 0.05f), new Vector3(180f, 0f, 0f)));
        }

        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var socket = head.Point(side * 26f, 62f, 1.14f);
            part.Add(Head, White, Shapes.Ball, Shapes.Place(socket, 0.13f));
            // The pupil's front reaches 0.075 ahead of the socket against the eyeball's 0.065, so
            // it shows through by 0.01.
            part.Add(Head, Eye, Shapes.Ball, Shapes.Place(socket + new Vector3(0f, 0.01f, 0.05f), new Vector3(0.07f, 0.08f, 0.05f)));
        }

        ReadOnlySpan<(float Up, float Size)> hoodSpikes = [(80f, 0.14f), (55f, 0.13f), (25f, 0.12f), (-5f, 0.1f)];
        foreach (var (up, size) in hoodSpikes)
        {
            // PointOut acts first, so the z size is the spike's length. The 0.14 spike is 0.168
            // long with its centre lifted 0.042, which sinks its base 0.042 under the surface.
            part.Add(Head, Spikes, Shapes.Spike, Shapes.PointOut * head.On(180f, up, new Vector3(0.08f, size, size * 1.2f), lift: size * 0.3f, inflate: 1.12f));
        }

        Torsos.Torso(part, Suit, 0.02f);
        Torsos.Panel(part, Belly, 0.52f, 1.06f, 0.035f, -48f, 48f);
        ReadOnlySpan<(float Y, float Size)> backSpikes = [(1.04f, 0.16f), (0.84f, 0.18f), (0.64f, 0.16f)];
        foreach (var (y, size) in backSpikes)
        {
            var root = Torsos.Surface(y, 180f, 0.01f);
            // Between gives both cross axes the same width, so the extra scale thins the spike to
            // 0.075 in x. Scaling about the root keeps the base where it is.
            part.Add(Spine, Spikes, Shapes.Spike, Shapes.Between(root, root + new Vector3(0f, 0.03f, -size), 0.15f) * Matrix4x4.CreateScale(0.5f, 1f, 1f, root));
        }

        Limbs.Arm(part, Suit, 0f, 0.9f, 0.1f);
        Limbs.Hands(part, Suit, 1.05f);
        for (var k = -1; k <= 1; k++)
        {
            part.AddBoth(ArmR, ArmL, White, Shapes.Spike, Shapes.Place(Limbs.OnArm(1.2f) + new Vector3(k * 0.035f, 0f, 0.04f), new Vector3(0.03f, 0.06f, 0.03f), new Vector3(180f, 0f, 0f)));
        }

        Limbs.Seat(part, Suit, 0.02f);
        var tail = Surfaces.Lathe([new(0f, 0f), new(0.17f, 0.04f), new(0.15f, 0.2f), new(0.09f, 0.4f), new(0f, 0.55f)], columns: 10);
        // Turning by -1.9 radians swings the tail's y axis backwards and slightly down, which puts
        // the tip near y 0.34, z -0.66.
        part.Add(Hips, Suit, tail, Matrix4x4.CreateRotationX(-1.9f) * Matrix4x4.CreateTranslation(0f, 0.52f, -0.14f));
        part.Add(Hips, Spikes, Shapes.Spike, Shapes.Place(new Vector3(0f, 0.55f, -0.36f), new Vector3(0.05f, 0.1f, 0.09f), new Vector3(-30f, 0f, 0f)));
        Limbs.Leg(part, Suit, 0.58f, 0.12f, 0.135f, 0.13f);
        Limbs.Shoes(part, Suit, Belly, length: 0.32f, height: 0.16f, width: 0.23f, sole: 0.03f);
        for (var k = -1; k <= 1; k++)
        {
            part.AddBoth(LegR, LegL, White, Shapes.Spike, Shapes.Place(Limbs.OnLeg(0.05f) + new Vector3(k * 0.06f, 0f, 0.2f), new Vector3(0.04f, 0.07f, 0.04f), new Vector3(90f, 0f, 0f)));
        }

        return part.Build("Dino costume");
    }
}
