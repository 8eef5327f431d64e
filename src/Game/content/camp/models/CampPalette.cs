/*
 * Holds the colour sets the camp models are painted with. CampModels.Stage picks one per mesh,
 * Natural for level 0 and Of(look) for bought levels, and hands it to the kind's build function,
 * where the colours end up in the vertices. Colours that do not vary with the look are static
 * fields beside the sets.
 */
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Camp;

/// <summary>
/// The colours of one look, shared by every building so a camp bought in one look matches: natural
/// wood and straw, sturdy stone and slate with white, or festive paint with gold.
/// </summary>
internal sealed record CampPalette(
    Color Wood,
    Color DarkWood,
    Color Roof,
    Color RoofRim,
    Color Cloth,
    Color Stripe,
    Color Stone,
    Color DarkStone,
    Color Trim,
    Color Accent,
    Color Metal,
    Color Ground,
    bool Festive)
{
    /// <summary>
    /// Has to equal the number of cases in Of: CampModels.Stage checks looks against it, and the
    /// gallery loops up to it.
    /// </summary>
    public const int Looks = 3;

    /// <summary>
    /// From here to Gold the colours are outside the record's parameters, so choosing another look
    /// leaves them as they are.
    /// </summary>
    public static readonly Color Earth = Color.FromHex("#9A6A43");
    public static readonly Color DarkEarth = Color.FromHex("#7A5234");
    public static readonly Color Ash = Color.FromHex("#8F8A86");
    public static readonly Color Coal = Color.FromHex("#4A3F3A");
    public static readonly Color Flame = Color.FromHex("#FF8A2A");
    public static readonly Color FlameCore = Color.FromHex("#FFD84A");
    public static readonly Color Water = Color.FromHex("#4FB6E8");
    public static readonly Color Foam = Color.FromHex("#C9EEFF");
    public static readonly Color Leaf = Color.FromHex("#4DB560");
    public static readonly Color DarkLeaf = Color.FromHex("#2F8F4E");
    public static readonly Color Rope = Color.FromHex("#E3C58E");
    public static readonly Color Glow = Color.FromHex("#FFE27A");
    /// <summary>
    /// Must stay above Party, which reads it: static fields are initialised in textual order, so
    /// further down it would still be the default colour when Party copied it.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#F5C542");

    /// <summary>The festive bunting's flags, in turn.</summary>
    public static readonly Color[] Bunting =
    [
        Color.FromHex("#FF5A6E"), Color.FromHex("#FFD23F"), Color.FromHex("#2EC4B6"), Color.FromHex("#A77BF3"), Color.FromHex("#FF8C42"),
    ];

    /// <summary>
    /// Serves twice: as look 0 and as the palette of every level 0, so a change here also alters
    /// the camp before anything is bought. Its Ground repeats Earth's value as its own literal, so
    /// the two do not move together.
    /// </summary>
    public static readonly CampPalette Natural = new(
        Wood: Color.FromHex("#B5804C"),
        DarkWood: Color.FromHex("#84572F"),
        Roof: Color.FromHex("#E6BE5A"),
        RoofRim: Color.FromHex("#C79A3E"),
        Cloth: Color.FromHex("#EBDDB8"),
        Stripe: Color.FromHex("#C9A46A"),
        Stone: Color.FromHex("#ABA49B"),
        DarkStone: Color.FromHex("#8C857D"),
        Trim: Color.FromHex("#8E5B34"),
        Accent: Color.FromHex("#D9643A"),
        Metal: Color.FromHex("#6F6762"),
        Ground: Color.FromHex("#9A6A43"),
        Festive: false);

    /// <summary>
    /// One white is written out for RoofRim, Cloth and Trim, and one blue for Stripe and Accent, so
    /// retinting either means changing each entry.
    /// </summary>
    public static readonly CampPalette Sturdy = new(
        Wood: Color.FromHex("#8F7A66"),
        DarkWood: Color.FromHex("#665548"),
        Roof: Color.FromHex("#4F6F94"),
        RoofRim: Color.FromHex("#F4F6F8"),
        Cloth: Color.FromHex("#F4F6F8"),
        Stripe: Color.FromHex("#3D7CC9"),
        Stone: Color.FromHex("#B9C3CE"),
        DarkStone: Color.FromHex("#8E9BAA"),
        Trim: Color.FromHex("#F4F6F8"),
        Accent: Color.FromHex("#3D7CC9"),
        Metal: Color.FromHex("#7D8997"),
        Ground: Color.FromHex("#A3ACB6"),
        Festive: false);

    /// <summary>
    /// The only set with Festive on. RoofRim, Trim and Metal all take Gold, so changing that field
    /// recolours the three at once.
    /// </summary>
    public static readonly CampPalette Party = new(
        Wood: Color.FromHex("#D8553F"),
        DarkWood: Color.FromHex("#9E3A30"),
        Roof: Color.FromHex("#8E5BD0"),
        RoofRim: Gold,
        Cloth: Color.FromHex("#FF7AA8"),
        Stripe: Color.FromHex("#FFD23F"),
        Stone: Color.FromHex("#F2D7A6"),
        DarkStone: Color.FromHex("#DDB57E"),
        Trim: Gold,
        Accent: Color.FromHex("#2EC4B6"),
        Metal: Gold,
        Ground: Color.FromHex("#E9C48E"),
        Festive: true);

    /// <summary>The palette of look 0, 1 or 2.</summary>
    public static CampPalette Of(int look) => look switch
    {
        0 => Natural,
        1 => Sturdy,
        2 => Party,
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, $"Looks run from 0 to {Looks - 1}."),
    };
}
