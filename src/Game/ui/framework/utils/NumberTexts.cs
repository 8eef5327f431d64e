using System.Globalization;

namespace MiraboltTools.Menus.Utils;

/// <summary>
/// The texts of small whole numbers with a fixed suffix, each made the first time it shows and kept:
/// counters that change in play (players left, coins, seconds) then set no new text each time.
/// </summary>
public sealed class NumberTexts(string suffix = "", int kept = 1000)
{
    private readonly string?[] texts = new string?[kept];

    /// <summary>The numbers alone, shared by every counter.</summary>
    public static NumberTexts Plain { get; } = new();

    public string Of(int value) =>
        (uint)value < (uint)texts.Length ? texts[value] ??= Make(value) : Make(value);

    private string Make(int value) => value.ToString(CultureInfo.InvariantCulture) + suffix;
}
