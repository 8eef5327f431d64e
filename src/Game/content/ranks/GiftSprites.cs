using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Content.Ranks;

/// <summary>
/// The gift pictures of the rank ladder, by the names the rank table uses. The small ones of the rank
/// bar are painted once and kept; a big one is shown once in a game, on its new-rank screen, so it is
/// painted for that screen and not kept (kept, the ladder's big pictures would add up to megabytes).
/// </summary>
public static class GiftSprites
{
    private static readonly Dictionary<string, Func<IconPainter>> Pictures = new(StringComparer.Ordinal)
    {
        ["star"] = () => new IconPainter().Star(C(128, 124), 112, 50, 5, Hex("#FFC93C")).Star(C(128, 124), 52, 24, 5, Hex("#FFE9A3")),
        ["medal"] = Medal,
        ["shield"] = Shield,
        ["crown"] = Crown,
        ["trophy"] = Trophy,
        ["gem"] = Gem,
        ["key"] = Key,
        ["egg"] = () => new IconPainter().Ellipse(C(128, 120), new Vector2(82, 106), Hex("#FFF1D6")).Circle(C(100, 150), 16, Hex("#7BC96F")).Circle(C(150, 100), 20, Hex("#7BC96F")).Circle(C(150, 170), 11, Hex("#7BC96F")),
        ["orb"] = () => new IconPainter().Circle(C(128, 128), 104, Hex("#8A6CF0")).Circle(C(128, 128), 66, Hex("#B8A4FF")).Circle(C(96, 164), 22, Hex("#FFFFFF")),
        ["bolt"] = () => new IconPainter().Polygon(Hex("#FFC93C"), C(150, 244), C(60, 118), C(118, 118), C(92, 12), C(198, 146), C(138, 146)),
        ["heart"] = () => new IconPainter().Circle(C(86, 160), 62, Hex("#FF6B6B")).Circle(C(170, 160), 62, Hex("#FF6B6B")).Polygon(Hex("#FF6B6B"), C(30, 140), C(226, 140), C(128, 24)).Circle(C(76, 176), 18, Hex("#FFB3B3")),
        ["present"] = () => new IconPainter().Box(C(128, 96), new Vector2(96, 76), 12, Hex("#FF6B6B")).Box(C(128, 182), new Vector2(108, 24), 10, Hex("#FF8F8F")).Box(C(128, 118), new Vector2(18, 100), 4, Hex("#FFC93C")).Circle(C(100, 222), 26, Hex("#FFC93C")).Circle(C(156, 222), 26, Hex("#FFC93C")),
        ["flag"] = () => new IconPainter().Box(C(62, 128), new Vector2(10, 116), 6, Hex("#9AA5B1")).Polygon(Hex("#3FA7F5"), C(72, 236), C(232, 196), C(72, 140)).Circle(C(62, 240), 14, Hex("#FFC93C")),
    };

    /// <summary>Side of the small pictures on the rank bar, in pixels: they show at about a third of the big ones.</summary>
    public const int SmallPixels = 128;

    private static readonly Engine.WorldLocal<Dictionary<(string Name, int Pixels), Sprite>> PaintedPerWorld = new(static () => []);

    /// <summary>Every gift name there is a picture for.</summary>
    public static IReadOnlyCollection<string> Names => Pictures.Keys;

    /// <summary>A new picture for <paramref name="name"/>, big enough for the new-rank screen; null for a name without one.</summary>
    public static Sprite? Get(string name) => Paint(name, IconPainter.Size);

    /// <summary>The kept picture for <paramref name="name"/> at <paramref name="pixels"/> square; null for a name without one.</summary>
    public static Sprite? Get(string name, int pixels)
    {
        var painted = PaintedPerWorld.Value;
        if (painted.TryGetValue((name, pixels), out var sprite))
        {
            return sprite;
        }

        return Paint(name, pixels) is { } made ? painted[(name, pixels)] = made : null;
    }

    private static Sprite? Paint(string name, int pixels) =>
        Pictures.TryGetValue(name, out var picture) ? new Sprite(picture().Paint($"Gift {name}", pixels)) : null;

    private static IconPainter Medal() => new IconPainter()
        .Polygon(Hex("#3FA7F5"), C(70, 250), C(112, 250), C(150, 120), C(108, 120))
        .Polygon(Hex("#FF6B6B"), C(186, 250), C(144, 250), C(106, 120), C(148, 120))
        .Circle(C(128, 92), 78, Hex("#FFC93C"))
        .Star(C(128, 92), 44, 20, 5, Hex("#FFE9A3"));

    private static IconPainter Shield() => new IconPainter()
        .Polygon(Hex("#3D9BE9"), C(28, 232), C(228, 232), C(228, 130), C(128, 14), C(28, 130))
        .Polygon(Hex("#FFF8E7"), C(112, 206), C(144, 206), C(144, 60), C(112, 60))
        .Polygon(Hex("#FFF8E7"), C(62, 160), C(194, 160), C(194, 128), C(62, 128));

    private static IconPainter Crown() => new IconPainter()
        .Polygon(Hex("#FFC93C"), C(28, 70), C(228, 70), C(236, 196), C(182, 128), C(128, 214), C(74, 128), C(20, 196))
        .Box(C(128, 58), new Vector2(104, 22), 8, Hex("#F29E1F"))
        .Circle(C(128, 214), 16, Hex("#FF6B6B"))
        .Circle(C(20, 196), 14, Hex("#5CCB5F"))
        .Circle(C(236, 196), 14, Hex("#5CCB5F"))
        .Circle(C(128, 120), 18, Hex("#4FD8F0"));

    private static IconPainter Trophy() => new IconPainter()
        .Circle(C(56, 170), 34, Hex("#F29E1F"))
        .Circle(C(200, 170), 34, Hex("#F29E1F"))
        .Polygon(Hex("#FFC93C"), C(48, 236), C(208, 236), C(192, 140), C(160, 104), C(96, 104), C(64, 140))
        .Box(C(128, 78), new Vector2(18, 30), 4, Hex("#F29E1F"))
        .Box(C(128, 34), new Vector2(70, 20), 8, Hex("#8A5A2B"))
        .Star(C(128, 178), 32, 14, 5, Hex("#FFE9A3"));

    private static IconPainter Gem() => new IconPainter()
        .Polygon(Hex("#4FD8F0"), C(72, 212), C(184, 212), C(236, 152), C(128, 20), C(20, 152))
        .Polygon(Hex("#B8F4FF"), C(96, 196), C(160, 196), C(176, 156), C(80, 156))
        .Polygon(Hex("#2C6FD8"), C(128, 40), C(176, 148), C(80, 148));

    private static IconPainter Key() => new IconPainter()
        .Box(C(150, 100), new Vector2(86, 16), 6, Hex("#FFC93C"))
        .Box(C(200, 70), new Vector2(12, 24), 4, Hex("#FFC93C"))
        .Box(C(166, 74), new Vector2(10, 18), 4, Hex("#FFC93C"))
        .Circle(C(70, 150), 56, Hex("#FFC93C"))
        .Circle(C(70, 150), 22, Hex("#FFF8E7"));

    private static Vector2 C(float x, float y) => new(x, y);

    private static Color Hex(string hex) => Color.FromHex(hex);
}
