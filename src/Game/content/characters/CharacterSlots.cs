/*
 * Holds the slot names that link a CharacterPiece to its material. A slot is resolved by exact,
 * case-sensitive text: the three placeholders get colours from the look, the others are looked up
 * in the materials built from the colour asset. Renaming a value here therefore means renaming its
 * key in the asset too.
 */
using CharacterGenerators;

namespace Tundrels.Content.Characters;

/// <summary>
/// Material slots of the pieces. The three placeholders take the look's skin, hair and clothes colours;
/// every other slot has one fixed colour in "characters/parts".
/// </summary>
public static class CharacterSlots
{
    /// <summary>
    /// Taken from the generator's constants so that both sides use the same text. They must stay
    /// compile-time constants, since IsPlaceholder uses them as patterns.
    /// </summary>
    public const string Skin = CharacterGeneratorDataDefault.SkinSlot;
    public const string Hair = CharacterGeneratorDataDefault.HairSlot;
    public const string Body = CharacterGeneratorDataDefault.BodySlot;

    public static IReadOnlyList<string> Placeholders { get; } = [Skin, Hair, Body];

    // Fixed slots, each a colour in "characters/parts".
    internal const string Eye = "Eye";
    internal const string EyeShine = "EyeShine";
    internal const string Mouth = "Mouth";
    internal const string Cheek = "Cheek";
    internal const string Lash = "Lash";
    internal const string Freckle = "Freckle";
    internal const string Teeth = "Teeth";
    internal const string Tongue = "Tongue";
    internal const string Frame = "Frame";
    internal const string Scrunchie = "Scrunchie";
    internal const string CapCloth = "CapCloth";
    internal const string CapBrim = "CapBrim";
    internal const string Knit = "Knit";
    internal const string KnitBand = "KnitBand";
    internal const string White = "White";
    internal const string Gold = "Gold";
    internal const string Bow = "Bow";
    internal const string Denim = "Denim";
    internal const string DenimCuff = "DenimCuff";
    internal const string Khaki = "Khaki";
    internal const string Skirt = "Skirt";
    /// <summary>
    /// The key in the asset is the value, "Cargo", not the constant's name.
    /// </summary>
    internal const string CargoCloth = "Cargo";
    internal const string Track = "Track";
    internal const string Swim = "Swim";
    internal const string Jogger = "Jogger";
    internal const string Canvas = "Canvas";
    internal const string MaryJane = "MaryJane";
    internal const string Boot = "Boot";
    internal const string BootSole = "BootSole";
    internal const string RainBoot = "RainBoot";
    internal const string FlipFlop = "FlipFlop";
    internal const string Sneaker = "Sneaker";
    internal const string Sole = "Sole";
    internal const string Sock = "Sock";

    /// <summary>
    /// Must list the same slots as Placeholders. A null slot gives false.
    /// </summary>
    public static bool IsPlaceholder(string slot) => slot is Skin or Hair or Body;
}
