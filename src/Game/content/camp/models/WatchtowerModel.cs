/*
 * Adds the tower's meshes to the CampPieces it is handed and keeps no state between calls. Build
 * lays the ground, then either stops after Planks at level 0 or reads the deck height for the
 * level and works upwards from it: posts, braces from level 2, deck, railing, ladder and, where
 * RoofRise is above zero, a roof. The helpers take that deck height, so changing one table entry
 * moves the parts that hang on it. Festive decorations come last and are skipped at level 0.
 */
using System.Numerics;

namespace Tundrels.Content.Camp;

/// <summary>
/// The watchtower: a pile of planks, then a low lookout, a taller braced tower, a tower with a roof,
/// and a tall roofed tower flying a flag.
/// </summary>
internal static class WatchtowerModel
{
    /// <summary>
    /// Both tables below need one entry per level. A level outside 0 to 4 throws at the DeckHeight
    /// lookup, after the ground has been added.
    /// </summary>
    public const int Levels = 5;

    /// <summary>
    /// Half and Deck are half-widths measured from the tower's axis: the leg posts stand at 0.55
    /// and the deck reaches 0.75, so it overhangs the post centres by 0.2.
    /// </summary>
    private const float Half = 0.55f;
    private const float Deck = 0.75f;

    // Level by level: the deck's height, and how far the roof's posts rise over it (0: no roof).
    private static readonly float[] DeckHeight = [0f, 0.95f, 1.8f, 1.8f, 2.2f];
    private static readonly float[] RoofRise = [0f, 0f, 0f, 0.95f, 0.95f];

    public static void Build(CampPieces p, int level, CampPalette c)
    {
        p.Foot(1.05f, c.Ground, 10);
        if (level == 0)
        {
            Planks(p, c);
            return;
        }

        var deck = DeckHeight[level];
        if (c == CampPalette.Sturdy)
        {
            p.Box(new Vector3(0f, 0.22f, 0f), new Vector3(1.35f, 0.44f, 1.35f), c.DarkStone);
            p.Box(new Vector3(0f, 0.46f, 0f), new Vector3(1.42f, 0.06f, 1.42f), c.Trim);
        }

        foreach (var (x, z) in Corners(Half))
        {
            // Boxes are placed by their centre, so half the deck's height puts the post's foot at
            // 0 and its head at the deck.
            p.Box(new Vector3(x, deck / 2f, z), new Vector3(0.14f, deck, 0.14f), c.Wood);
        }

        if (level >= 2)
        {
            Braces(p, deck, c);
        }

        p.Box(new Vector3(0f, deck, 0f), new Vector3(Deck * 2f, 0.12f, Deck * 2f), c.DarkWood);
        p.Box(new Vector3(0f, deck + 0.065f, 0f), new Vector3((Deck * 2f) + 0.04f, 0.03f, (Deck * 2f) + 0.04f), c.Trim);
        Railing(p, deck, c);
        Ladder(p, deck, c);

        if (RoofRise[level] > 0f)
        {
            // Level 3 gets eaves at 1.8 + 0.95 = 2.75 and level 4 at 2.2 + 0.95 = 3.15. The roof
            // posts fill the span from deck to eaves, hence their centre halfway between.
            var eaves = deck + RoofRise[level];
            foreach (var (x, z) in Corners(Deck - 0.06f))
            {
                p.Box(new Vector3(x, (deck + eaves) / 2f, z), new Vector3(0.1f, eaves - deck, 0.1f), c.Wood);
            }

            p.Pyramid(new Vector3(0f, eaves, 0f), Deck + 0.18f, 1.05f, c.Roof, c.RoofRim);
            if (level == 4)
            {
                // The 1.0 is slightly less than the 1.05 given to the pyramid, so the flagpole
                // starts inside the tip. Change them together.
                var top = eaves + 1.0f;
                p.Rod(new Vector3(0f, top, 0f), new Vector3(0f, top + 0.62f, 0f), 0.03f, c.Metal, 5);
                p.Flag(new Vector3(0f, top + 0.45f, 0f), 0.55f, 0.3f, c.Festive ? c.Cloth : c.Accent, c.Festive ? c.Stripe : c.Trim);
                p.Ball(new Vector3(0f, top + 0.64f, 0f), new Vector3(0.08f), c.Festive ? CampPalette.Gold : c.Metal);
            }
        }

        if (c.Festive)
        {
            Festoon(p, deck, RoofRise[level] > 0f, c);
        }
    }

    /// <summary>
    /// The corners run round the square, so each is next to the one after it and the last is next
    /// to the first. Braces and Railing join them by index and would draw diagonals across the
    /// tower in another order.
    /// </summary>
    private static (float X, float Z)[] Corners(float half) => [(-half, -half), (half, -half), (half, half), (-half, half)];

    // Criss-crossed layers of planks waiting to be built, with a couple of logs beside them.
    private static void Planks(CampPieces p, CampPalette c)
    {
        for (var layer = 0; layer < 4; layer++)
        {
            for (var i = -1; i <= 1; i++)
            {
                var across = layer % 2 == 0;
                var offset = i * 0.28f;
                // Layers rise by 0.1 and planks are 0.09 thick, which leaves a 0.01 gap. Even
                // layers lie along x and spread over z, odd ones the reverse.
                var at = new Vector3(across ? 0f : offset, 0.06f + (layer * 0.1f), across ? offset : 0f);
                p.Box(at, across ? new Vector3(1.3f, 0.09f, 0.22f) : new Vector3(0.22f, 0.09f, 1.3f), (i + layer) % 2 == 0 ? c.Wood : c.DarkWood, (layer - 1.5f) * 3f);
            }
        }

        p.Rod(new Vector3(0.78f, 0.12f, -0.4f), new Vector3(0.82f, 0.12f, 0.55f), 0.1f, c.DarkWood, 6);
        p.Rod(new Vector3(0.62f, 0.12f, 0.7f), new Vector3(-0.3f, 0.12f, 0.85f), 0.09f, c.Wood, 6);
        p.Box(new Vector3(-0.75f, 0.15f, 0.6f), new Vector3(0.3f, 0.3f, 0.3f), c.Wood, 20f);
    }

    private static void Braces(CampPieces p, float deck, CampPalette c)
    {
        var low = 0.25f;
        var high = deck - 0.15f;
        foreach (var (a, b) in new[] { (0, 1), (1, 2), (2, 3), (3, 0) })
        {
            var corners = Corners(Half * 1.02f);
            var start = new Vector3(corners[a].X, low, corners[a].Z);
            var end = new Vector3(corners[b].X, high, corners[b].Z);
            p.Beam(start, end, 0.08f, 0.05f, c.DarkWood);
            // Swapping the two heights gives the other diagonal, so each side carries an X.
            p.Beam(start with { Y = high }, end with { Y = low }, 0.08f, 0.05f, c.DarkWood);
        }
    }

    private static void Railing(CampPieces p, float deck, CampPalette c)
    {
        var top = deck + 0.5f;
        var corners = Corners(Deck - 0.05f);
        foreach (var (x, z) in corners)
        {
            p.Box(new Vector3(x, deck + 0.28f, z), new Vector3(0.08f, 0.5f, 0.08f), c.Wood);
        }

        for (var i = 0; i < 4; i++)
        {
            var start = new Vector3(corners[i].X, top, corners[i].Z);
            var end = new Vector3(corners[(i + 1) % 4].X, top, corners[(i + 1) % 4].Z);
            p.Beam(start, end, 0.08f, 0.06f, c.Trim);
            p.Beam(start - new Vector3(0f, 0.22f, 0f), end - new Vector3(0f, 0.22f, 0f), 0.05f, 0.04f, c.Wood);
        }
    }

    // A ladder leaning against the front edge of the deck.
    private static void Ladder(CampPieces p, float deck, CampPalette c)
    {
        // The foot moves out with the deck's height so that a taller ladder still leans: z is
        // about 1.08 for a deck at 0.95 and 1.23 for one at 2.2.
        var foot = new Vector3(0f, 0f, Deck + 0.22f + (deck * 0.12f));
        var head = new Vector3(0f, deck + 0.35f, Deck + 0.05f);
        foreach (var side in new[] { -0.2f, 0.2f })
        {
            p.Beam(foot + new Vector3(side, 0f, 0f), head + new Vector3(side, 0f, 0f), 0.06f, 0.05f, c.Wood);
        }

        // The cast rounds down: 0.95 / 0.3 gives 3 rungs. Dividing by rungs + 1 then sets them at
        // a quarter, half and three quarters of the way, never on the ends.
        var rungs = (int)(deck / 0.3f);
        for (var i = 1; i <= rungs; i++)
        {
            var at = Vector3.Lerp(foot, head, i / (rungs + 1f));
            p.Box(at, new Vector3(0.4f, 0.04f, 0.05f), c.DarkWood);
        }
    }

    // Banners down the front, lanterns at the corners and bunting round the deck.
    private static void Festoon(CampPieces p, float deck, bool roofed, CampPalette c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The banner's centre is at z 0.64 and its back at 0.625, just in front of the leg
            // posts, whose faces are at 0.62.
            var at = new Vector3(side * (Half + 0.02f), deck - 0.3f, Half + 0.09f);
            p.Box(at, new Vector3(0.26f, 0.5f, 0.03f), c.Accent);
            p.Box(at + new Vector3(0f, 0.2f, 0.01f), new Vector3(0.28f, 0.06f, 0.03f), CampPalette.Gold);
            p.Sheet(at + new Vector3(-0.13f, -0.25f, 0.02f), at + new Vector3(0.13f, -0.25f, 0.02f), at + new Vector3(0f, -0.4f, 0.02f), c.Accent);
        }

        // Lanterns hang near the eaves when there is a roof, and otherwise sit at the height of
        // the top rail.
        var height = roofed ? deck + 1.0f : deck + 0.5f;
        foreach (var (x, z) in Corners(Deck))
        {
            p.Lantern(new Vector3(x, height, z), CampPalette.Gold, CampPalette.Glow);
        }

        p.Bunting(new Vector3(-Deck, deck + 0.5f, Deck), new Vector3(Deck, deck + 0.5f, Deck), 0.12f, CampPalette.Bunting, 5);
    }
}
