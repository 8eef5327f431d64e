/*
 * Assembles the ninja's character model in one call. Build creates a PartBuilder, hangs shapes on
 * skeleton bones under named slots, working from the head down to the shoes, and returns the
 * finished model. Size keeps the layers apart: the headband, sash and arm wraps are made slightly
 * larger than the cloth beneath, so they show on top of it.
 */
using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;
using static Tundrels.Content.Characters.CharacterSlots;

namespace Tundrels.Content.Characters;

/// <summary>A ninja: hooded and masked to a slit for the eyes, a red headband and sash, wrapped shins.</summary>
internal static class Ninja
{
    private const string Cloth = "NinjaCloth";
    private const string Sash = "Sash";
    private const string Wrap = "Wrap";

    public static CharacterPartModel Build()
    {
        var part = new PartBuilder();
        var head = HeadForm.Standard;
        Faces.SkinHead(part, head);
        Faces.Eyes(part, head, height: -2f);
        Faces.Brows(part, head, Cloth, height: 13f, tilt: 16f, thickness: 0.03f);
        // At the front the hood stops at 14 degrees and the mask below reaches up to -16, which
        // leaves a 30-degree slit around the eyes at -2. Moving either edge means checking the
        // eyes and brows again.
        part.Add(Head, Cloth, head.Shell(1.06f, HeadForm.Edge((0f, 14f), (48f, 12f), (70f, -60f), (180f, -85f)), columns: 18));
        part.Add(Head, Cloth, head.Shell(1.06f, _ => -90f, HeadForm.Edge((0f, -16f), (45f, -14f), (75f, 0f)), rows: 4, fromAround: -80f, toAround: 80f));
        part.Add(Head, Sash, head.Shell(1.1f, HeadForm.Edge((0f, 20f), (180f, 16f)), HeadForm.Edge((0f, 34f), (180f, 30f)), columns: 18, rows: 1, rim: 0.05f));
        var knot = head.Point(180f, 24f, 1.14f);
        part.Add(Head, Sash, Shapes.Bead, Shapes.Place(knot, 0.08f));
        part.AddBoth(Head, Sash, Shapes.Box, Shapes.Place(knot + new Vector3(0.05f, -0.1f, -0.03f), new Vector3(0.05f, 0.2f, 0.015f), new Vector3(-20f, 0f, -20f)));

        Torsos.Torso(part, Cloth);
        Torsos.Panel(part, Sash, 0.58f, 0.68f, 0.025f);
        part.Add(Spine, Sash, Shapes.Bead, Shapes.Place(Torsos.Surface(0.63f, 25f, 0.04f), 0.08f));
        part.Add(Spine, Cloth, Shapes.Box, Shapes.Place(Torsos.Surface(1.05f, 0f, 0.015f), new Vector3(0.28f, 0.02f, 0.02f), new Vector3(0f, 0f, 35f)));
        Limbs.Arm(part, Cloth, 0f, 0.9f, 0.09f);
        Limbs.Arm(part, Wrap, 0.6f, 0.9f, 0.095f);
        Limbs.Hands(part, Cloth);

        Limbs.Seat(part, Cloth, 0.01f);
        Limbs.Leg(part, Cloth, 0.58f, 0.22f, 0.13f, 0.125f);
        // Starts at 0.26, above the trouser's lower end at 0.22, so the overlap leaves no gap at
        // the shin.
        Limbs.Leg(part, Wrap, 0.26f, 0.06f, 0.1f, 0.095f);
        Limbs.Shoes(part, Cloth, Cloth, length: 0.28f, height: 0.13f, width: 0.19f, sole: 0.03f);
        return part.Build("Ninja");
    }
}
