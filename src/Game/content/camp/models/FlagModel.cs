/*
 * Draws the camp flag for one stage, from a bare post to a tall mast, by adding shapes to the
 * given CampPieces. Unlike a model that grows by parts, each case of Build stands alone and draws
 * its stage in full, ground included. Pole and Base serve the larger stages, and both measure from
 * the ground, so a pole passes through its plinth and can be placed without knowing the plinth's
 * height.
 */
using System.Numerics;

namespace Tundrels.Content.Camp;

/// <summary>
/// The camp's flag: a short post, a pole with a little pennant, a tall pole with a big flag, and a mast
/// on a stone base flying a banner with bunting strung down to the ground.
/// </summary>
internal static class FlagModel
{
    /// <summary>
    /// Levels 0 to 3 are the distinct stages; any other value falls to the default case and draws
    /// the mast.
    /// </summary>
    public const int Levels = 4;

    public static void Build(CampPieces p, int level, CampPalette c)
    {
        switch (level)
        {
            case 0:
                p.Foot(0.5f, CampPalette.Earth, 9);
                p.Ball(new Vector3(0f, 0.04f, 0f), new Vector3(0.6f, 0.16f, 0.6f), CampPalette.DarkEarth);
                p.Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.12f, 0.7f, 0.12f), c.Wood, 8f);
                p.Cone(new Vector3(0f, 0.7f, 0f), 0.085f, 0.1f, c.DarkWood, 4, 53f);
                break;
            case 1:
                p.Foot(0.6f, c.Ground, 10);
                p.StoneRing(Vector3.Zero, 0.3f, 6, new Vector3(0.2f, 0.15f, 0.18f), c.Stone, c.DarkStone);
                Pole(p, 2.3f, 0.05f, c);
                p.Sheet(new Vector3(0.04f, 2.15f, 0f), new Vector3(0.04f, 1.8f, 0f), new Vector3(0.7f, 1.98f, 0f), c.Festive ? c.Cloth : c.Accent);
                // Lies 0.003 in front of the pennant, since two sheets in the same plane would
                // flicker.
                p.Sheet(new Vector3(0.04f, 2.06f, 0.003f), new Vector3(0.04f, 1.9f, 0.003f), new Vector3(0.36f, 1.98f, 0.003f), c.Festive ? c.Stripe : c.Trim);
                break;
            case 2:
                p.Foot(0.85f, c.Ground, 10);
                Base(p, 0.45f, 0.25f, c);
                Pole(p, 3.7f, 0.06f, c);
                // The hoist edge at x = 0.05 is inside the pole's radius of 0.06, so cloth and
                // pole meet without a gap.
                p.Flag(new Vector3(0.05f, 3.25f, 0f), 1.2f, 0.7f, c.Festive ? c.Cloth : c.Accent, c.Festive ? c.Stripe : c.Trim);
                break;
            default:
                p.Foot(1.15f, c.Ground, 12);
                Base(p, 0.75f, 0.3f, c);
                // Both blocks start at the ground. The narrower one is 0.6 high and the wider 0.3,
                // so the upper 0.3 shows as a second step.
                Base(p, 0.5f, 0.6f, c);
                Pole(p, 4.7f, 0.075f, c);
                p.Flag(new Vector3(0.06f, 4.2f, 0f), 1.45f, 0.9f, c.Festive ? c.Cloth : c.Accent, c.Festive ? c.Stripe : c.Trim, 4);
                foreach (var (x, z) in new[] { (-1.25f, 0.9f), (1.25f, 0.9f), (-1.1f, -1.0f), (1.1f, -1.0f) })
                {
                    var peg = new Vector3(x, 0.05f, z);
                    p.Box(peg + new Vector3(0f, 0.12f, 0f), new Vector3(0.08f, 0.3f, 0.08f), c.DarkWood);
                    // The festive look strings bunting to all four pegs; other looks do so only to
                    // the front pair and tie the back pair with plain rope.
                    if (c.Festive || z > 0f)
                    {
                        // Ends at 0.05 + 0.27 = 0.32, the top of the peg; the rope below uses the
                        // same point.
                        p.Bunting(new Vector3(0f, 3.7f, 0f), peg + new Vector3(0f, 0.27f, 0f), 0.35f, c.Festive ? CampPalette.Bunting : [c.Accent, c.Trim], 7);
                    }
                    else
                    {
                        p.Rod(new Vector3(0f, 3.7f, 0f), peg + new Vector3(0f, 0.27f, 0f), 0.012f, CampPalette.Rope, 3);
                    }
                }

                break;
        }
    }

    private static void Pole(CampPieces p, float height, float radius, CampPalette c)
    {
        p.Rod(new Vector3(0f, 0f, 0f), new Vector3(0f, height, 0f), radius, c == CampPalette.Sturdy ? c.Trim : c.Wood, 6);
        // The knob scales with the pole: a radius of 0.06 gives a ball 0.18 across, centred 0.06
        // above the tip.
        p.Ball(new Vector3(0f, height + radius, 0f), new Vector3(radius * 3f), c.Festive ? CampPalette.Gold : c.Metal);
    }

    // A square plinth in the look's stone, capped in its trim.
    private static void Base(CampPieces p, float half, float top, CampPalette c)
    {
        // Centred at half its height so that it stands on the ground with its top at the given
        // value.
        p.Box(new Vector3(0f, top / 2f, 0f), new Vector3(half * 2f, top, half * 2f), c.Stone);
        // The cap straddles the top edge, rising 0.03 above it and jutting out 0.03 on each side.
        p.Box(new Vector3(0f, top, 0f), new Vector3((half * 2f) + 0.06f, 0.06f, (half * 2f) + 0.06f), c == CampPalette.Natural ? c.DarkStone : c.Trim);
    }
}
