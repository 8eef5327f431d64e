namespace MiraboltTools.Core.Saves.SaveSystems;

/// <summary>
/// The save files' text form: every UTF-16 code unit as four lowercase hexadecimal digits. Keeps save
/// files plain ASCII whatever the record holds, and out of casual reach of a text editor.
/// </summary>
internal static class HexText
{
    private const string Digits = "0123456789abcdef";

    public static string Encode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return string.Create(checked(text.Length * 4), text, static (hex, text) =>
        {
            for (int i = 0, j = 0; i < text.Length; i++, j += 4)
            {
                var unit = text[i];
                hex[j] = Digits[unit >> 12];
                hex[j + 1] = Digits[(unit >> 8) & 0xF];
                hex[j + 2] = Digits[(unit >> 4) & 0xF];
                hex[j + 3] = Digits[unit & 0xF];
            }
        });
    }

    /// <exception cref="FormatException">The length is not a multiple of four or a character is not a hexadecimal digit.</exception>
    public static string Decode(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length % 4 != 0)
        {
            throw new FormatException($"Hexadecimal text of length {hex.Length} is not a whole number of four-digit groups.");
        }

        return string.Create(hex.Length / 4, hex, static (text, hex) =>
        {
            for (int i = 0, j = 0; i < text.Length; i++, j += 4)
            {
                text[i] = (char)((Value(hex, j) << 12) | (Value(hex, j + 1) << 8) | (Value(hex, j + 2) << 4) | Value(hex, j + 3));
            }
        });
    }

    private static int Value(string hex, int index)
    {
        var digit = hex[index];
        return digit switch
        {
            >= '0' and <= '9' => digit - '0',
            >= 'a' and <= 'f' => digit - 'a' + 10,
            >= 'A' and <= 'F' => digit - 'A' + 10,
            _ => throw new FormatException($"Character {index} of the hexadecimal text is not a hexadecimal digit."),
        };
    }
}
