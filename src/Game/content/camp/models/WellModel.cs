/*
 * Adds the well's meshes to the CampPieces it is handed, with no state of its own. Build picks one
 * arrangement per level: level 0 is written out in place, levels 1 and 2 share Shaft, level 2 adds
 * Winch over it, and the rest goes to Fountain. The heights in Winch are absolute and fit the
 * shaft size that Build passes, so the two have to be changed together. Drums are placed by their
 * base and boxes by their centre, which matters when reading the heights.
 */
using System.Numerics;

namespace Tundrels.Content.Camp;

/// <summary>The well: a hole ringed by stones, a stone well, a well with a roof and a bucket, and a fountain.</summary>
internal static class WellModel
{
    public const int Levels = 4;

    public static void Build(CampPieces p, int level, CampPalette c)
    {
        switch (level)
        {
            case 0:
                p.Foot(0.85f, CampPalette.Earth, 10);
                p.Drum(new Vector3(0f, 0.02f, 0f), 0.4f, 0.03f, CampPalette.Coal, 9);
                p.StoneRing(Vector3.Zero, 0.55f, 7, new Vector3(0.26f, 0.2f, 0.22f), c.Stone, c.DarkStone);
                p.Beam(new Vector3(0.55f, 0.08f, 0.55f), new Vector3(-0.2f, 0.1f, 0.75f), 0.16f, 0.06f, c.Wood);
                break;
            case 1:
                p.Foot(1.0f, c.Ground, 10);
                Shaft(p, 0.6f, 0.72f, c);
                break;
            case 2:
                p.Foot(1.1f, c.Ground, 10);
                Shaft(p, 0.6f, 0.72f, c);
                Winch(p, c);
                break;
            // Level 3 lands here, and so does any other value, so an out-of-range level builds the
            // fountain and does not throw.
            default:
                p.Foot(1.6f, c.Ground, 14);
                Fountain(p, c);
                break;
        }
    }

    // Two courses of dressed stones round a round shaft, a rim on top and water inside.
    private static void Shaft(CampPieces p, float radius, float height, CampPalette c)
    {
        p.Drum(new Vector3(0f, 0.02f, 0f), radius - 0.06f, height - 0.02f, c.DarkStone, 10);
        const int stones = 11;
        for (var course = 0; course < 2; course++)
        {
            for (var i = 0; i < stones; i++)
            {
                // The half step turns the upper course by half a stone, about 16 of the 33 degrees
                // between stones, so the joints do not line up.
                var angle = (MathF.Tau * (i + (course * 0.5f)) / stones) + 0.1f;
                // The courses are centred at a quarter and three quarters of the height. With
                // height 0.72 that is 0.18 and 0.54, and blocks 0.33 tall leave a 0.03 joint.
                var at = new Vector3(MathF.Cos(angle) * radius * 0.95f, 0.04f + (height * (0.25f + (course * 0.5f))) - 0.04f, MathF.Sin(angle) * radius * 0.95f);
                // The yaw, in degrees, lays each block's width along the circle: a stone on +x has
                // angle 0 and is turned by 90, one on +z is not turned.
                p.Box(at, new Vector3(MathF.Tau * radius / stones, (height / 2f) - 0.03f, 0.16f), (i + course) % 3 == 0 ? c.DarkStone : c.Stone, 90f - (angle * 180f / MathF.PI));
            }
        }

        p.Drum(new Vector3(0f, height, 0f), radius + 0.05f, 0.08f, c == CampPalette.Natural ? c.Stone : c.Trim, 12);
        // The water starts at the rim's top and is 0.17 smaller in radius, so a ring of rim stays
        // visible around it.
        p.Drum(new Vector3(0f, height + 0.08f, 0f), radius - 0.12f, 0.005f, CampPalette.Water, 12);
    }

    // Two posts, a roof and a crank winding a bucket up on its rope.
    private static void Winch(CampPieces p, CampPalette c)
    {
        const float top = 1.55f;
        foreach (var side in new[] { -1f, 1f })
        {
            p.Box(new Vector3(side * 0.68f, top / 2f, 0f), new Vector3(0.12f, top, 0.12f), c.Wood);
        }

        p.Rod(new Vector3(-0.74f, 1.15f, 0f), new Vector3(0.74f, 1.15f, 0f), 0.06f, c.DarkWood, 6);
        // The rope drum runs from 1.06 to 1.24, which centres it on the axle at 1.15.
        p.Drum(new Vector3(0f, 1.06f, 0f), 0.09f, 0.18f, CampPalette.Rope, 8);
        p.Beam(new Vector3(0.76f, 1.15f, 0f), new Vector3(0.8f, 1.0f, 0.12f), 0.04f, 0.04f, c.Metal);
        p.Rod(new Vector3(0.8f, 1.0f, 0.12f), new Vector3(0.95f, 1.0f, 0.12f), 0.025f, c.DarkWood, 4);
        p.Gable(new Vector3(0f, top, 0f), 0.88f, 0.62f, 0.5f, c.Roof, c.Wood);
        p.Beam(new Vector3(-0.9f, top + 0.5f, 0f), new Vector3(0.9f, top + 0.5f, 0f), 0.08f, 0.08f, c.RoofRim);

        // The bucket hangs just clear of the rim.
        p.Rod(new Vector3(0.05f, 1.06f, 0.1f), new Vector3(0.05f, 0.98f, 0.1f), 0.01f, CampPalette.Rope, 3);
        // The bucket's base at 0.8 equals the rim's top for a shaft of 0.72 (0.72 + 0.08). A
        // taller shaft needs the bucket, its hoops and the rope moved up as well.
        p.Drum(new Vector3(0.05f, 0.8f, 0.1f), 0.13f, 0.17f, c.Festive ? c.Accent : c.Wood, 8);
        // Both hoops are 0.005 wider than the bucket so that they show outside its wall.
        p.Drum(new Vector3(0.05f, 0.84f, 0.1f), 0.135f, 0.03f, c.Metal, 8);
        p.Drum(new Vector3(0.05f, 0.93f, 0.1f), 0.135f, 0.03f, c.Metal, 8);

        if (c.Festive)
        {
            p.Ball(new Vector3(0f, top + 0.62f, 0f), new Vector3(0.14f), CampPalette.Gold);
            p.Lantern(new Vector3(-0.74f, top - 0.02f, 0.16f), CampPalette.Gold, CampPalette.Glow);
            p.Lantern(new Vector3(0.74f, top - 0.02f, 0.16f), CampPalette.Gold, CampPalette.Glow);
        }
    }

    // A wide stone basin with a column and a bowl spilling water back into it.
    private static void Fountain(CampPieces p, CampPalette c)
    {
        const int stones = 16;
        const float radius = 1.3f;
        p.Drum(new Vector3(0f, 0.02f, 0f), radius - 0.05f, 0.36f, c.DarkStone, stones);
        for (var i = 0; i < stones; i++)
        {
            var angle = MathF.Tau * i / stones;
            var at = new Vector3(MathF.Cos(angle) * radius, 0.22f, MathF.Sin(angle) * radius);
            p.Box(at, new Vector3(MathF.Tau * radius / stones, 0.42f, 0.2f), i % 3 == 0 ? c.DarkStone : c.Stone, 90f - (angle * 180f / MathF.PI));
        }

        p.Drum(new Vector3(0f, 0.43f, 0f), radius + 0.06f, 0.07f, c == CampPalette.Natural ? c.Stone : c.Trim, stones);
        p.Drum(new Vector3(0f, 0.38f, 0f), radius - 0.12f, 0.06f, CampPalette.Water, stones);

        // Column, collar and bowl stack without gaps: the column ends at 1.15, the collar spans
        // 1.12 to 1.18 and the bowl starts at 1.18.
        p.Drum(new Vector3(0f, 0.4f, 0f), 0.22f, 0.75f, c.Stone, 8);
        p.Drum(new Vector3(0f, 1.12f, 0f), 0.3f, 0.06f, c.Trim, 10);
        p.Drum(new Vector3(0f, 1.18f, 0f), 0.6f, 0.16f, c.Stone, 10);
        p.Drum(new Vector3(0f, 1.3f, 0f), 0.64f, 0.06f, c == CampPalette.Natural ? c.DarkStone : c.Trim, 10);
        p.Drum(new Vector3(0f, 1.34f, 0f), 0.52f, 0.02f, CampPalette.Water, 10);

        // Falling water: a curtain from the bowl's lip down to the basin, and a jet up from the top.
        p.Drum(new Vector3(0f, 0.44f, 0f), 0.66f, 0.72f, CampPalette.Foam, 10, 18f);
        // The spout ends at 1.79 and the foam cone starts at 1.78, so they overlap slightly.
        p.Drum(new Vector3(0f, 1.34f, 0f), 0.09f, 0.45f, c.Stone, 6);
        p.Cone(new Vector3(0f, 1.78f, 0f), 0.16f, 0.42f, CampPalette.Foam, 6);
        p.Ball(new Vector3(0f, 1.82f, 0f), new Vector3(0.26f, 0.16f, 0.26f), CampPalette.Water);

        if (c.Festive)
        {
            p.Ball(new Vector3(0f, 2.22f, 0f), new Vector3(0.16f), CampPalette.Gold);
            for (var i = 0; i < 4; i++)
            {
                // The extra eighth of a turn puts the four pots at 45, 135, 225 and 315 degrees,
                // between the axes.
                var angle = (MathF.Tau * i / 4f) + (MathF.PI / 4f);
                var at = new Vector3(MathF.Cos(angle) * radius, 0.47f, MathF.Sin(angle) * radius);
                p.Drum(at, 0.13f, 0.16f, c.Accent, 8);
                // The remainder wraps round when there are fewer than four bunting colours, but
                // the array must not be empty.
                p.Ball(at + new Vector3(0f, 0.22f, 0f), new Vector3(0.24f, 0.16f, 0.24f), CampPalette.Bunting[i % CampPalette.Bunting.Length]);
            }
        }
    }
}
