using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Camp;

/// <summary>
/// The tents, one new part per level on a shared plot: the pegged-out plot with its sign, a small tent
/// at the back on each side, a big bell tent in front on the left and a yurt with a porch on the right.
/// Each part keeps to its own quarter of the plot, so together they fill it without touching.
/// </summary>
internal static class TentsModel
{
    public const int Levels = 5;

    private const float Plot = 1.5f;

    public static void Build(CampPieces p, int level, CampPalette c)
    {
        switch (level)
        {
            case 0:
                Plot0(p, c);
                break;
            case 1:
                RidgeTent(p, new Vector3(-0.75f, 0f, -0.72f), c.Cloth, c.Stripe, c);
                break;
            case 2:
                RidgeTent(p, new Vector3(0.75f, 0f, -0.72f), c.Stripe, c.Cloth, c);
                break;
            case 3:
                BellTent(p, new Vector3(-0.72f, 0f, 0.68f), c);
                break;
            default:
                Yurt(p, new Vector3(0.74f, 0f, 0.6f), c);
                break;
        }
    }

    private static void Plot0(CampPieces p, CampPalette c)
    {
        p.Box(new Vector3(0f, -0.07f, 0f), new Vector3(Plot * 2.06f, 0.2f, Plot * 2.06f), CampPalette.Earth);
        var corners = new[] { new Vector3(-Plot, 0f, -Plot), new Vector3(Plot, 0f, -Plot), new Vector3(Plot, 0f, Plot), new Vector3(-Plot, 0f, Plot) };
        for (var i = 0; i < 4; i++)
        {
            p.Box(corners[i] + new Vector3(0f, 0.12f, 0f), new Vector3(0.08f, 0.3f, 0.08f), c.DarkWood);
            p.Rod(corners[i] + new Vector3(0f, 0.2f, 0f), corners[(i + 1) % 4] + new Vector3(0f, 0.2f, 0f), 0.015f, CampPalette.Rope, 3);
        }

        // A little sign at the front, painted with a tent.
        var sign = new Vector3(0f, 0f, 1.3f);
        p.Box(sign + new Vector3(0f, 0.3f, 0f), new Vector3(0.07f, 0.6f, 0.07f), c.DarkWood);
        p.Box(sign + new Vector3(0f, 0.56f, 0.04f), new Vector3(0.46f, 0.3f, 0.05f), c.Wood);
        p.Sheet(sign + new Vector3(-0.12f, 0.46f, 0.07f), sign + new Vector3(0.12f, 0.46f, 0.07f), sign + new Vector3(0f, 0.66f, 0.07f), c.Accent);
    }

    // A ridge tent with its door to the front: two sloping sides, closed back, open flaps in front.
    private static void RidgeTent(CampPieces p, Vector3 at, Color cloth, Color band, CampPalette c)
    {
        const float halfWidth = 0.5f, halfDepth = 0.56f, height = 0.82f;
        p.Box(at + new Vector3(0f, 0.02f, 0f), new Vector3(halfWidth * 2.2f, 0.04f, halfDepth * 2.2f), c.DarkWood);
        var ridgeBack = at + new Vector3(0f, height, -halfDepth);
        var ridgeFront = at + new Vector3(0f, height, halfDepth);
        var inside = at + new Vector3(0f, height * 0.35f, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            var back = at + new Vector3(side * halfWidth, 0.04f, -halfDepth);
            var front = at + new Vector3(side * halfWidth, 0.04f, halfDepth);
            p.Outward(back, front, ridgeFront, inside, cloth);
            p.Outward(back, ridgeFront, ridgeBack, inside, cloth);

            // A band along the foot of each side, lifted off the cloth so it never flickers.
            var lift = Vector3.Normalize(new Vector3(side * height, halfWidth, 0f)) * 0.012f;
            var upBack = Vector3.Lerp(back, ridgeBack, 0.22f);
            var upFront = Vector3.Lerp(front, ridgeFront, 0.22f);
            p.Outward(back + lift, front + lift, upFront + lift, inside, band);
            p.Outward(back + lift, upFront + lift, upBack + lift, inside, band);

            // Door flaps folded back.
            p.Sheet(front, ridgeFront, at + new Vector3(side * halfWidth * 0.75f, 0.04f, halfDepth + 0.16f), band);
            p.Rod(front, front + new Vector3(side * 0.2f, -0.02f, 0.25f), 0.008f, CampPalette.Rope, 3);
        }

        p.Outward(at + new Vector3(-halfWidth, 0.04f, -halfDepth), at + new Vector3(halfWidth, 0.04f, -halfDepth), ridgeBack, inside, cloth);
        p.Outward(at + new Vector3(-halfWidth * 0.55f, 0.05f, halfDepth - 0.05f), at + new Vector3(halfWidth * 0.55f, 0.05f, halfDepth - 0.05f), ridgeFront + new Vector3(0f, -0.15f, -0.05f), at, CampPalette.Coal);
        foreach (var end in new[] { ridgeBack, ridgeFront })
        {
            p.Rod(end with { Y = at.Y }, end + new Vector3(0f, 0.12f, 0f), 0.025f, c.DarkWood, 4);
        }

        Top(p, ridgeFront + new Vector3(0f, 0.12f, 0f), c);
    }

    private static void BellTent(CampPieces p, Vector3 at, CampPalette c)
    {
        p.Drum(at, 0.66f, 0.04f, c.DarkWood, 10);
        p.Drum(at + new Vector3(0f, 0.04f, 0f), 0.6f, 0.42f, c.Cloth, 10);
        p.Drum(at + new Vector3(0f, 0.04f, 0f), 0.61f, 0.1f, c.Stripe, 10);
        p.Cone(at + new Vector3(0f, 0.46f, 0f), 0.72f, 0.98f, c.Stripe, 10);
        p.Cone(at + new Vector3(0f, 0.46f, 0f), 0.7f, 0.24f, c.Cloth, 10);
        p.Drum(at + new Vector3(0f, 0.43f, 0f), 0.73f, 0.05f, c.Trim, 10);

        // A door of rolled-up flaps facing the front.
        p.Box(at + new Vector3(0f, 0.22f, 0.57f), new Vector3(0.32f, 0.38f, 0.06f), CampPalette.Coal);
        foreach (var side in new[] { -1f, 1f })
        {
            p.Rod(at + new Vector3(side * 0.2f, 0.04f, 0.58f), at + new Vector3(side * 0.2f, 0.42f, 0.58f), 0.03f, c.Stripe, 4);
        }

        p.Rod(at + new Vector3(0f, 1.4f, 0f), at + new Vector3(0f, 1.62f, 0f), 0.025f, c.DarkWood, 4);
        Top(p, at + new Vector3(0f, 1.62f, 0f), c);
    }

    // A round felt tent under a shallow roof, and a porch roof on two posts before its door.
    private static void Yurt(CampPieces p, Vector3 at, CampPalette c)
    {
        p.Drum(at, 0.6f, 0.05f, c.DarkWood, 10);
        p.Drum(at + new Vector3(0f, 0.05f, 0f), 0.54f, 0.56f, c.Cloth, 10);
        p.Drum(at + new Vector3(0f, 0.3f, 0f), 0.55f, 0.08f, c.Stripe, 10);
        p.Cone(at + new Vector3(0f, 0.61f, 0f), 0.64f, 0.42f, c.Roof, 10);
        p.Drum(at + new Vector3(0f, 0.58f, 0f), 0.65f, 0.05f, c.RoofRim, 10);
        p.Drum(at + new Vector3(0f, 0.95f, 0f), 0.14f, 0.1f, c.Trim, 8);

        var door = at + new Vector3(0f, 0f, 0.54f);
        p.Box(door + new Vector3(0f, 0.25f, 0f), new Vector3(0.28f, 0.42f, 0.05f), c.DarkWood);
        p.Box(door + new Vector3(0f, 0.25f, 0.02f), new Vector3(0.2f, 0.34f, 0.03f), c.Accent);
        foreach (var side in new[] { -1f, 1f })
        {
            p.Box(door + new Vector3(side * 0.3f, 0.29f, 0.4f), new Vector3(0.06f, 0.58f, 0.06f), c.Wood);
        }

        var awning = c.Festive ? c.Stripe : c.Roof;
        p.Sheet(door + new Vector3(-0.38f, 0.72f, -0.05f), door + new Vector3(0.38f, 0.72f, -0.05f), door + new Vector3(0.38f, 0.58f, 0.46f), door + new Vector3(-0.38f, 0.58f, 0.46f), awning);
        p.Box(door + new Vector3(0f, 0.57f, 0.46f), new Vector3(0.8f, 0.05f, 0.04f), c.Trim);
        Top(p, at + new Vector3(0f, 1.05f, 0f), c);
    }

    // The festive look tops each tent with a gold knob and a pennant; the sturdy one with a white cap.
    private static void Top(CampPieces p, Vector3 at, CampPalette c)
    {
        if (c.Festive)
        {
            p.Ball(at, new Vector3(0.09f), CampPalette.Gold);
            p.Rod(at, at + new Vector3(0f, 0.3f, 0f), 0.012f, CampPalette.Gold, 3);
            p.Sheet(at + new Vector3(0f, 0.3f, 0f), at + new Vector3(0f, 0.16f, 0f), at + new Vector3(0.26f, 0.24f, 0f), CampPalette.Bunting[2]);
        }
        else if (c == CampPalette.Sturdy)
        {
            p.Ball(at, new Vector3(0.08f), c.Trim);
        }
    }
}
