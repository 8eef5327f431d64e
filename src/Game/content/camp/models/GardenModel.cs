/*
 * Draws one part of the garden per call, adding its shapes to the given CampPieces. Build picks
 * the part by level and draws nothing from lower levels, so a full garden takes a call for each
 * level from 0 up. Level 0 lays the soil and fence that the others stand on. The later parts get a
 * centre from Build and place everything relative to it, which keeps them in their own quarters.
 * The front is +Z, and the palette decides materials and festive extras.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Camp;

/// <summary>
/// The garden, one new part per level inside a shared fence: the fenced patch of bare earth, rows of
/// vegetables at the back left, a fruit tree at the back right, flower beds in front on the left and a
/// greenhouse on the right, each in its own quarter.
/// </summary>
internal static class GardenModel
{
    /// <summary>
    /// Levels 0 to 4 each name a part; any other value falls to the default case and draws the
    /// greenhouse.
    /// </summary>
    public const int Levels = 5;

    /// <summary>
    /// Half the side of the fenced square, which is therefore 3 by 3 around the origin.
    /// </summary>
    private const float Plot = 1.5f;

    private static readonly Color Carrot = Color.FromHex("#FF8C2A");
    private static readonly Color Glass = Color.FromHex("#BDEBF2");
    private static readonly Color Bark = Color.FromHex("#8A5A35");

    public static void Build(CampPieces p, int level, CampPalette c)
    {
        switch (level)
        {
            case 0:
                Patch(p, c);
                break;
            case 1:
                Vegetables(p, new Vector3(-0.75f, 0f, -0.75f), c);
                break;
            case 2:
                FruitTree(p, new Vector3(0.75f, 0f, -0.75f), c);
                break;
            case 3:
                FlowerBed(p, new Vector3(-0.75f, 0f, 0.72f), c);
                break;
            default:
                Greenhouse(p, new Vector3(0.75f, 0f, 0.72f), c);
                break;
        }
    }

    // Bare earth inside a rail fence, open at the front where the gate posts stand.
    private static void Patch(CampPieces p, CampPalette c)
    {
        p.Box(new Vector3(0f, -0.07f, 0f), new Vector3(Plot * 2.1f, 0.2f, Plot * 2.1f), CampPalette.Earth);
        // The dark soil spans heights 0.02 to 0.06 and the earth slab ends at 0.03, so the soil
        // shows on top with a lighter border round it.
        p.Box(new Vector3(0f, 0.04f, 0f), new Vector3(Plot * 1.9f, 0.04f, Plot * 1.9f), CampPalette.DarkEarth);
        // The order matters: front left, back left, back right, front right. Joining neighbours
        // gives the left, back and right sides and leaves out the front, which is fenced in two
        // pieces with a gap.
        var corners = new[] { new Vector3(-Plot, 0f, Plot), new Vector3(-Plot, 0f, -Plot), new Vector3(Plot, 0f, -Plot), new Vector3(Plot, 0f, Plot) };
        for (var side = 0; side < 3; side++)
        {
            Fence(corners[side], corners[side + 1]);
        }

        // The two front runs stop at x = ±0.28, leaving the gateway; the thicker gate posts at
        // ±0.3 cover their end posts.
        Fence(corners[3], new Vector3(0.28f, 0f, Plot));
        Fence(new Vector3(-0.28f, 0f, Plot), corners[0]);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            p.Box(new Vector3(x, 0.3f, Plot), new Vector3(0.1f, 0.6f, 0.1f), c.DarkWood);
            p.Ball(new Vector3(x, 0.63f, Plot), new Vector3(0.12f), c.Wood);
        }

        void Fence(Vector3 from, Vector3 to)
        {
            // The number of gaps, not posts, for a spacing near 0.5. A side of length 3 gives 6
            // gaps and 7 posts; a front run of 1.22 gives 2 gaps of 0.61. The minimum of 1 keeps a
            // very short run from dividing by zero below.
            var posts = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / 0.5f));
            for (var i = 0; i <= posts; i++)
            {
                // The cast to float matters: integer division would put all posts but the last at
                // the start.
                p.Box(Vector3.Lerp(from, to, i / (float)posts) + new Vector3(0f, 0.2f, 0f), new Vector3(0.07f, 0.4f, 0.07f), c.Wood);
            }

            foreach (var height in new[] { 0.18f, 0.33f })
            {
                p.Beam(from + new Vector3(0f, height, 0f), to + new Vector3(0f, height, 0f), 0.045f, 0.03f, c.DarkWood);
            }
        }
    }

    // Three ridged rows: cabbages, carrots and lettuces.
    private static void Vegetables(CampPieces p, Vector3 at, CampPalette c)
    {
        for (var row = 0; row < 3; row++)
        {
            // Rows lie at -0.38, 0 and 0.38 from the bed's centre.
            var x = at.X + ((row - 1) * 0.38f);
            p.Beam(new Vector3(x, 0.08f, at.Z - 0.52f), new Vector3(x, 0.08f, at.Z + 0.52f), 0.22f, 0.1f, CampPalette.DarkEarth);
            for (var i = 0; i < 4; i++)
            {
                // Four plants at -0.39, -0.13, 0.13 and 0.39, centred on the row; 0.13 is the
                // height of the ridge's top.
                var plant = new Vector3(x, 0.13f, at.Z - 0.39f + (i * 0.26f));
                switch (row)
                {
                    case 0:
                        p.Ball(plant + new Vector3(0f, 0.06f, 0f), new Vector3(0.2f, 0.16f, 0.2f), CampPalette.Leaf, i * 40f);
                        p.Ball(plant + new Vector3(0f, 0.1f, 0f), new Vector3(0.12f, 0.1f, 0.12f), Color.FromHex("#9FE07A"));
                        break;
                    case 1:
                        // The root is sunk 0.02 into the ridge and its tip reaches 0.19, just
                        // inside the leaves, which start at 0.18.
                        p.Cone(plant - new Vector3(0f, 0.02f, 0f), 0.05f, 0.08f, Carrot, 5);
                        p.Cone(plant + new Vector3(0f, 0.05f, 0f), 0.07f, 0.18f, CampPalette.DarkLeaf, 4, i * 30f);
                        break;
                    default:
                        p.Ball(plant + new Vector3(0f, 0.05f, 0f), new Vector3(0.17f, 0.12f, 0.17f), Color.FromHex("#7FD35C"), i * 25f);
                        break;
                }
            }
        }

        var border = c == CampPalette.Sturdy ? c.Stone : c.Festive ? c.Wood : c.DarkWood;
        // Each pass draws one board along Z and one along X, so two passes close the frame. The X
        // boards are 1.32 long to cover the corners: 0.62 plus half a board's 0.08 is 0.66.
        foreach (var side in new[] { -1f, 1f })
        {
            p.Box(at + new Vector3(side * 0.62f, 0.08f, 0f), new Vector3(0.08f, 0.14f, 1.24f), border);
            p.Box(at + new Vector3(0f, 0.08f, side * 0.62f), new Vector3(1.32f, 0.14f, 0.08f), border);
            p.Box(at + new Vector3(side * 0.62f, 0.16f, 0f), new Vector3(0.09f, 0.03f, 1.26f), c.Trim);
        }

        // A label stake at the row ends, painted in the look's colours.
        p.Box(at + new Vector3(0.5f, 0.22f, 0.5f), new Vector3(0.04f, 0.34f, 0.04f), c.DarkWood);
        // Moved 0.02 forward of the stake so the label's face is not buried in the wood.
        p.Box(at + new Vector3(0.5f, 0.36f, 0.52f), new Vector3(0.2f, 0.12f, 0.03f), c.Festive ? c.Accent : c.Trim);
    }

    private static void FruitTree(CampPieces p, Vector3 at, CampPalette c)
    {
        if (c == CampPalette.Sturdy)
        {
            // The planter only surrounds the trunk, which starts at the ground in all looks, so
            // the tree's height does not change with it.
            p.Drum(at, 0.42f, 0.22f, c.Stone, 10);
            p.Drum(at + new Vector3(0f, 0.22f, 0f), 0.44f, 0.05f, c.Trim, 10);
        }
        else
        {
            p.Drum(at, 0.4f, 0.08f, CampPalette.DarkEarth, 9);
        }

        p.Rod(at, at + new Vector3(0.02f, 1.1f, 0f), 0.09f, Bark, 6);
        p.Rod(at + new Vector3(0f, 0.75f, 0f), at + new Vector3(0.3f, 1.2f, 0.05f), 0.05f, Bark, 5);
        p.Rod(at + new Vector3(0f, 0.85f, 0f), at + new Vector3(-0.28f, 1.25f, -0.05f), 0.05f, Bark, 5);
        // The crown reaches down to about 1.03, so the trunk's top at 1.1 and the branch ends at
        // 1.2 and 1.25 are hidden inside it.
        var crown = at + new Vector3(0f, 1.45f, 0f);
        p.Ball(crown, new Vector3(1.05f, 0.85f, 1.0f), CampPalette.Leaf);
        p.Ball(crown + new Vector3(0.3f, 0.3f, -0.1f), new Vector3(0.6f, 0.5f, 0.6f), CampPalette.Leaf, 30f);
        p.Ball(crown + new Vector3(-0.28f, 0.18f, 0.2f), new Vector3(0.55f, 0.45f, 0.55f), CampPalette.DarkLeaf, 60f);
        // Festive is tested first, so gold wins over the other two fruit colours.
        var fruit = c.Festive ? CampPalette.Gold : c == CampPalette.Sturdy ? Color.FromHex("#FFB347") : Color.FromHex("#E8413C");
        for (var i = 0; i < 9; i++)
        {
            // 2.4 radians is about 137.5 degrees, the golden angle, which spreads the fruit round
            // the crown without lining them up.
            var angle = i * 2.4f;
            var height = 0.2f * MathF.Sin(i * 1.7f);
            // Pulls fruit in as it leaves the crown's middle, following the curve so it stays near
            // the surface. Fruit 0 has height 0 and reach 0.5; fruit 1 has height about 0.2 and
            // reach about 0.4.
            var reach = 0.5f - (MathF.Abs(height) * 0.5f);
            p.Ball(crown + new Vector3(MathF.Cos(angle) * reach, height, MathF.Sin(angle) * reach), new Vector3(0.12f), fruit);
        }

        if (c.Festive)
        {
            p.Lantern(crown + new Vector3(-0.42f, -0.3f, 0.25f), CampPalette.Gold, CampPalette.Glow);
            p.Lantern(crown + new Vector3(0.44f, -0.28f, 0.2f), CampPalette.Gold, CampPalette.Glow);
        }
    }

    // A raised bed full of flowers, framed in the look's material.
    private static void FlowerBed(CampPieces p, Vector3 at, CampPalette c)
    {
        var frame = c == CampPalette.Sturdy ? c.Stone : c.Wood;
        p.Box(at + new Vector3(0f, 0.12f, 0f), new Vector3(1.1f, 0.24f, 0.95f), frame);
        p.Box(at + new Vector3(0f, 0.25f, 0f), new Vector3(1.14f, 0.04f, 0.99f), c.Trim);
        // Tops out at 0.275 against the trim's 0.27, so soil covers the middle of that slab and
        // leaves a rim 0.08 wide.
        p.Box(at + new Vector3(0f, 0.25f, 0f), new Vector3(0.98f, 0.05f, 0.83f), CampPalette.DarkEarth);
        Color[] petals = c.Festive
            ? CampPalette.Bunting
            : c == CampPalette.Sturdy
                ? [Color.FromHex("#FFFFFF"), Color.FromHex("#7FB2FF"), Color.FromHex("#A77BF3")]
                : [Color.FromHex("#FFD23F"), Color.FromHex("#FF6B9A"), Color.FromHex("#FF8C42")];
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 4; i++)
            {
                // The middle row is shifted by 0.08 so the flowers do not stand in straight
                // columns.
                var flower = at + new Vector3(-0.36f + (i * 0.24f) + (row % 2 * 0.08f), 0.28f, -0.26f + (row * 0.26f));
                // Stems vary between 0.11 and 0.21 by a sine of the position, so the bed looks
                // uneven yet comes out the same on each build.
                var height = 0.16f + (0.05f * MathF.Sin((row * 3) + i));
                p.Box(flower + new Vector3(0f, height / 2f, 0f), new Vector3(0.025f, height, 0.025f), CampPalette.DarkLeaf);
                p.Ball(flower + new Vector3(0.05f, 0.05f, 0f), new Vector3(0.1f, 0.05f, 0.06f), CampPalette.Leaf);
                // Counts flowers 0 to 11 and wraps round the colours, whatever their number, as
                // long as there is at least one. With three colours, the second row starts at 4 %
                // 3 = 1, one colour further on.
                p.Ball(flower + new Vector3(0f, height, 0f), new Vector3(0.14f, 0.1f, 0.14f), petals[((row * 4) + i) % petals.Length]);
                p.Ball(flower + new Vector3(0f, height + 0.04f, 0f), new Vector3(0.05f), CampPalette.Glow);
            }
        }

        if (c.Festive)
        {
            p.Bunting(at + new Vector3(-0.55f, 0.6f, 0.48f), at + new Vector3(0.55f, 0.6f, 0.48f), 0.08f, CampPalette.Bunting, 5);
            foreach (var x in new[] { -0.55f, 0.55f })
            {
                p.Rod(at + new Vector3(x, 0.25f, 0.48f), at + new Vector3(x, 0.64f, 0.48f), 0.02f, CampPalette.Gold, 4);
            }
        }
    }

    // A little glasshouse on a low wall, a frame of posts and a glazed pitched roof.
    private static void Greenhouse(CampPieces p, Vector3 at, CampPalette c)
    {
        // The wall starts on the base at 0.2, so its top is at 0.82; the roof parts add wall to
        // their heights and follow if it changes.
        const float halfWidth = 0.55f, halfDepth = 0.48f, wall = 0.62f;
        var baseColour = c == CampPalette.Natural ? c.Stone : c.DarkStone;
        p.Box(at + new Vector3(0f, 0.1f, 0f), new Vector3(halfWidth * 2f, 0.2f, halfDepth * 2f), baseColour);
        // The pane is 0.03 in from the base on each side, so the posts stand proud of it.
        p.Box(at + new Vector3(0f, 0.2f + (wall / 2f), 0f), new Vector3(halfWidth * 2f - 0.06f, wall, halfDepth * 2f - 0.06f), Glass);
        var frame = c == CampPalette.Natural ? c.Wood : c.Trim;
        foreach (var x in new[] { -halfWidth, 0f, halfWidth })
        {
            foreach (var z in new[] { -halfDepth, halfDepth })
            {
                p.Box(at + new Vector3(x, 0.2f + (wall / 2f), z), new Vector3(0.05f, wall, 0.05f), frame);
            }
        }

        p.Box(at + new Vector3(0f, 0.2f + wall, 0f), new Vector3(halfWidth * 2f + 0.04f, 0.05f, halfDepth * 2f + 0.04f), frame);
        p.Gable(at + new Vector3(0f, 0.22f + wall, 0f), halfWidth + 0.04f, halfDepth + 0.04f, 0.4f, Glass, Glass);
        // The ridge beam sits at the roof's peak: the gable starts at 0.22 + wall and is 0.4 high,
        // which gives 0.62 + wall. Changing the roof's height means changing this and the festive
        // pole's foot.
        p.Beam(at + new Vector3(-halfWidth - 0.05f, 0.62f + wall, 0f), at + new Vector3(halfWidth + 0.05f, 0.62f + wall, 0f), 0.05f, 0.05f, frame);

        // Green shapes behind the glass and a door in front.
        p.Box(at + new Vector3(0f, 0.38f, halfDepth + 0.005f), new Vector3(0.26f, 0.36f, 0.02f), frame);
        // Flattened and centred 0.03 in front of the pane's face, so the leaves show on the glass
        // and not inside the solid block.
        p.Ball(at + new Vector3(-0.3f, 0.5f, halfDepth), new Vector3(0.22f, 0.18f, 0.05f), CampPalette.Leaf);
        p.Ball(at + new Vector3(0.3f, 0.46f, halfDepth), new Vector3(0.18f, 0.15f, 0.05f), CampPalette.DarkLeaf);
        p.Drum(at + new Vector3(halfWidth + 0.16f, 0f, halfDepth - 0.05f), 0.09f, 0.16f, c.Festive ? c.Accent : Color.FromHex("#C8683E"), 7);
        p.Ball(at + new Vector3(halfWidth + 0.16f, 0.22f, halfDepth - 0.05f), new Vector3(0.2f, 0.15f, 0.2f), CampPalette.Leaf);
        if (c.Festive)
        {
            p.Rod(at + new Vector3(0f, 0.62f + wall, 0f), at + new Vector3(0f, 0.95f + wall, 0f), 0.015f, CampPalette.Gold, 4);
            // The pennant hangs from the pole's tip at 0.95 + wall, so the two heights must move
            // together.
            p.Sheet(at + new Vector3(0f, 0.95f + wall, 0f), at + new Vector3(0f, 0.8f + wall, 0f), at + new Vector3(0.28f, 0.88f + wall, 0f), c.Cloth);
        }
    }
}
