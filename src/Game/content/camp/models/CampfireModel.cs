/*
 * Draws one complete campfire stage per call, by adding simple shapes to the given CampPieces in
 * the palette's colours. Build lays the ground, ash and stone ring, and at level 0 ends there with
 * a few cold remains. From level 1 it lights the fire, then adds seats from 2, a tripod from 3 and
 * a shelter at 4. The helpers keep no state, so what is drawn depends on level and palette alone.
 * The fire stands on the Y axis, +Z is the front, and heights count up from the ground at Y = 0.
 */
using System.Numerics;

namespace Tundrels.Content.Camp;

/// <summary>
/// The campfire, one stage at a time: a cold ring of stones, then a fire that grows, logs to sit on,
/// a cooking pot on a tripod, and at the top a roofed fire pit.
/// </summary>
internal static class CampfireModel
{
    /// <summary>
    /// Valid levels are 0 to 4. FootRadius and FireSize need an entry for each, so raising this
    /// means extending both, or Build fails with an out-of-range index.
    /// </summary>
    public const int Levels = 5;

    // Level by level: how far the ground reaches and how big the fire burns.
    private static readonly float[] FootRadius = [0.8f, 0.95f, 1.45f, 1.6f, 1.72f];
    /// <summary>
    /// The 0 keeps the index equal to the level; Build returns at level 0 before it would light a
    /// fire.
    /// </summary>
    private static readonly float[] FireSize = [0f, 0.75f, 0.95f, 1.05f, 1.1f];

    public static void Build(CampPieces p, int level, CampPalette c)
    {
        p.Foot(FootRadius[level], c.Ground);
        p.Drum(new Vector3(0f, 0.03f, 0f), 0.45f, 0.03f, CampPalette.Ash, 9);
        Ring(p, level, c);
        if (level == 0)
        {
            p.Rod(new Vector3(-0.22f, 0.1f, 0.06f), new Vector3(0.16f, 0.11f, -0.1f), 0.045f, CampPalette.Coal);
            p.Rod(new Vector3(-0.05f, 0.1f, -0.22f), new Vector3(0.08f, 0.12f, 0.2f), 0.04f, c.DarkWood);
            p.Ball(new Vector3(0.12f, 0.07f, 0.12f), new Vector3(0.12f, 0.06f, 0.1f), CampPalette.Coal);
            return;
        }

        Fire(p, FireSize[level], c);
        if (level >= 2)
        {
            // Seats face the fire from the sides, then from the back too; the front stays open to the viewer.
            var seats = level == 2 ? new[] { 0f, 180f } : new[] { 0f, 90f, 180f };
            // Angles turn from +X towards the back: 0 is the right side, 90 the back and 180 the
            // left.
            foreach (var angle in seats)
            {
                // Both distances keep the seats on the ground disc. The far corner of a stone
                // bench at 1.08 lies about 1.36 from the centre, within 1.45; at 1.22 it lies
                // about 1.49, within 1.6.
                Seat(p, angle, level >= 3 ? 1.22f : 1.08f, c);
            }
        }

        if (level >= 3)
        {
            Tripod(p, c);
        }

        // The shelter hangs festive lanterns of its own, and its front posts at x = ±1, z = 1
        // would crowd the free-standing ones at x = ±0.95, z = 0.85, so a stage gets one set or
        // the other.
        if (level == 4)
        {
            Shelter(p, c);
        }
        else if (c.Festive && level >= 2)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Negating side turns the arm and lantern inwards: on the right the post is at x =
                // 0.95, the arm ends at 0.73 and the lantern hangs at 0.75.
                var foot = new Vector3(side * 0.95f, 0.04f, 0.85f);
                p.Rod(foot, foot + new Vector3(0f, 1.1f, 0f), 0.035f, c.Trim);
                p.Rod(foot + new Vector3(0f, 1.05f, 0f), foot + new Vector3(-side * 0.22f, 1.05f, 0f), 0.025f, c.Trim);
                p.Lantern(foot + new Vector3(-side * 0.2f, 1.03f, 0f), c.Trim, CampPalette.Glow);
            }
        }
    }

    // Loose stones at first; the sturdy look lays dressed blocks, the festive one a gold-topped kerb.
    private static void Ring(CampPieces p, int level, CampPalette c)
    {
        // The formula would give 0.5 at level 0, so that case is set to 0.55, the same as level 1.
        // Level 4 reaches 0.7.
        var radius = level == 0 ? 0.55f : 0.5f + (0.05f * level);
        var count = 9 + level;
        if (level == 0 || c == CampPalette.Natural)
        {
            p.StoneRing(Vector3.Zero, radius, count, new Vector3(0.27f, 0.2f, 0.23f), c.Stone, c.DarkStone);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            var at = new Vector3(MathF.Cos(angle) * radius, 0.1f, MathF.Sin(angle) * radius);
            // Lays the block's X side along the ring. At angle 0 the block is on +X and yaw 90
            // turns it along Z; a quarter turn on, at +Z, yaw 0 leaves it along X. Box takes
            // degrees, MathF radians.
            var yaw = 90f - (angle * 180f / MathF.PI);
            // One block's share of the circumference less a tenth for the joint: at level 1, 2π *
            // 0.55 / 10 * 0.9 is about 0.31.
            var width = MathF.Tau * radius / count * 0.9f;
            p.Box(at, new Vector3(width, 0.2f, 0.2f), i % 2 == 0 ? c.Stone : c.DarkStone, yaw);
            p.Box(at + new Vector3(0f, 0.12f, 0f), new Vector3(width * 0.95f, 0.04f, 0.22f), c.Trim, yaw);
        }
    }

    /// <summary>
    /// Size scales the spread and the flame heights, but the bases of the coals, logs and outer
    /// flames keep fixed heights, so a bigger fire still sits on the ash.
    /// </summary>
    private static void Fire(CampPieces p, float size, CampPalette c)
    {
        p.Drum(new Vector3(0f, 0.05f, 0f), 0.32f * size, 0.04f, CampPalette.Coal, 8);
        var logs = 5;
        for (var i = 0; i < logs; i++)
        {
            var angle = (MathF.Tau * i / logs) + 0.3f;
            var foot = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (0.36f * size);
            // The logs lean together: their feet stand on a circle and their upper ends share one
            // point on the axis.
            p.Rod(foot + new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0.34f * size, 0f), 0.055f * size, i % 2 == 0 ? c.Wood : c.DarkWood);
        }

        // The flames rise well above the logs, a yellow heart in an orange blaze with tongues round it.
        p.Cone(new Vector3(0f, 0.1f, 0f), 0.27f * size, 0.85f * size, CampPalette.Flame, 6);
        // Shifted towards +Z so the heart shows at the front. At size 1 the outer cone has
        // narrowed to about 0.21 at this base, while the heart reaches 0.17 + 0.06 = 0.23.
        p.Cone(new Vector3(0f, 0.3f * size, 0.06f * size), 0.17f * size, 0.52f * size, CampPalette.FlameCore, 5, 30f);
        foreach (var (x, z, h) in new[] { (0.18f, 0.1f, 0.5f), (-0.17f, 0.12f, 0.45f), (0.02f, -0.19f, 0.55f), (-0.05f, 0.2f, 0.35f) })
        {
            // The sign of x picks the colour and its value the twist, so 0.18 gives a yellow
            // tongue turned 36 degrees and -0.17 an orange one turned -34.
            p.Cone(new Vector3(x * size, 0.1f, z * size), 0.1f * size, h * size, x > 0f ? CampPalette.FlameCore : CampPalette.Flame, 5, x * 200f);
        }
    }

    private static void Seat(CampPieces p, float angle, float radius, CampPalette c)
    {
        var rad = angle * MathF.PI / 180f;
        // Z is negated so that 90 degrees falls at the back; along then runs across the line to
        // the fire, which makes the seat face it.
        var centre = new Vector3(MathF.Cos(rad) * radius, 0f, -MathF.Sin(rad) * radius);
        var along = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * 0.42f;
        if (c == CampPalette.Sturdy)
        {
            p.Box(centre + new Vector3(0f, 0.14f, 0f) + (along * 0.7f), new Vector3(0.26f, 0.28f, 0.26f), c.DarkStone, angle);
            p.Box(centre + new Vector3(0f, 0.14f, 0f) - (along * 0.7f), new Vector3(0.26f, 0.28f, 0.26f), c.DarkStone, angle);
            // The slab's underside at 0.275 sinks just into the blocks, whose tops are at 0.28, so
            // no gap shows between them.
            p.Box(centre + new Vector3(0f, 0.32f, 0f), new Vector3(0.36f, 0.09f, 1.0f), c.Stone, angle);
            p.Box(centre + new Vector3(0f, 0.38f, 0f), new Vector3(0.3f, 0.04f, 0.9f), c.Stripe, angle);
            return;
        }

        foreach (var end in new[] { -0.7f, 0.7f })
        {
            p.Drum(centre + (along * end), 0.12f, 0.2f, c.DarkWood, 7);
        }

        // With its axis at 0.3 and a radius of 0.14, the log dips to 0.16 and rests bedded in the
        // stumps, which are 0.2 high.
        p.Rod(centre - along + new Vector3(0f, 0.3f, 0f), centre + along + new Vector3(0f, 0.3f, 0f), 0.14f, c.Wood, 7);
        if (c.Festive)
        {
            p.Box(centre + new Vector3(0f, 0.45f, 0f) + (along * 0.45f), new Vector3(0.28f, 0.07f, 0.3f), CampPalette.Bunting[0], angle);
            p.Box(centre + new Vector3(0f, 0.45f, 0f) - (along * 0.45f), new Vector3(0.28f, 0.07f, 0.3f), c.Accent, angle);
        }
    }

    // A pot hung over the fire from three poles.
    private static void Tripod(CampPieces p, CampPalette c)
    {
        var apex = new Vector3(0f, 1.35f, 0f);
        for (var i = 0; i < 3; i++)
        {
            // Three legs 120 degrees apart. Their feet at 0.62 fall within the thickness of the
            // stone ring, outside the logs.
            var angle = (MathF.Tau * i / 3f) + 0.5f;
            p.Rod(new Vector3(MathF.Cos(angle) * 0.62f, 0.04f, MathF.Sin(angle) * 0.62f), apex + new Vector3(0f, 0.1f, 0f), 0.035f, c.DarkWood, 5);
        }

        // Hangs from 1.35, a little below where the legs meet at 1.45, down to the pot's lid at
        // 0.93 to 0.97. Moving the pot means moving this end too.
        p.Rod(apex, new Vector3(0f, 0.95f, 0f), 0.012f, c.Metal, 3);
        p.Ball(new Vector3(0f, 0.82f, 0f), new Vector3(0.42f, 0.32f, 0.42f), c.Festive ? c.Metal : CampPalette.Coal);
        p.Drum(new Vector3(0f, 0.93f, 0f), 0.17f, 0.04f, c.Metal, 8);
    }

    // Four posts and a roof with a raised smoke cap, lit by lanterns in the festive look.
    private static void Shelter(CampPieces p, CampPalette c)
    {
        // Half the distance between posts. A corner post is about 1.41 from the centre, so its
        // footing still fits on the level 4 ground disc of 1.72.
        const float half = 1.0f;
        const float eaves = 2.15f;
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (half, half), (-half, half) })
        {
            p.Box(new Vector3(x, eaves / 2f, z), new Vector3(0.14f, eaves, 0.14f), c.Wood);
            p.Box(new Vector3(x, 0.12f, z), new Vector3(0.24f, 0.24f, 0.24f), c == CampPalette.Natural ? c.Stone : c.Trim);
        }

        p.Pyramid(new Vector3(0f, eaves, 0f), half + 0.2f, 1.45f, c.Roof, c.RoofRim);
        // The main roof peaks at 2.15 + 1.45 = 3.6. This block spans 3.43 to 3.67, swallowing the
        // peak, and the small cap starts exactly on its top.
        p.Box(new Vector3(0f, eaves + 1.4f, 0f), new Vector3(0.3f, 0.24f, 0.3f), c.DarkWood);
        p.Pyramid(new Vector3(0f, eaves + 1.52f, 0f), 0.3f, 0.3f, c.Roof, c.RoofRim);
        if (c == CampPalette.Sturdy)
        {
            p.Drum(new Vector3(0f, eaves + 1.8f, 0f), 0.05f, 0.12f, c.Trim, 6);
        }

        if (c.Festive)
        {
            p.Ball(new Vector3(0f, eaves + 1.88f, 0f), new Vector3(0.16f), CampPalette.Gold);
            // Bunting runs along the front, right and left; the back has none.
            p.Bunting(new Vector3(-half, eaves - 0.1f, half), new Vector3(half, eaves - 0.1f, half), 0.3f, CampPalette.Bunting);
            p.Bunting(new Vector3(half, eaves - 0.1f, half), new Vector3(half, eaves - 0.1f, -half), 0.3f, CampPalette.Bunting);
            p.Bunting(new Vector3(-half, eaves - 0.1f, -half), new Vector3(-half, eaves - 0.1f, half), 0.3f, CampPalette.Bunting);
            foreach (var (x, z) in new[] { (-half, -half), (half, -half), (half, half), (-half, half) })
            {
                p.Lantern(new Vector3(x * 1.12f, eaves, z * 1.12f), c.Trim, CampPalette.Glow);
            }
        }
    }
}
