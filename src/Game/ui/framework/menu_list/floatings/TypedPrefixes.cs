namespace Menus.Floatings;

/// <summary>
/// The beginnings of the texts bubbles type out, made once per text: the few lines townsfolk say come back
/// all match, and every character typed made a new string. Texts past the first few hundred are not kept.
/// </summary>
internal static class TypedPrefixes
{
    private const int TextsKept = 256;
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, string[]> Known = new(StringComparer.Ordinal);

    /// <summary>The first <paramref name="count"/> characters of <paramref name="text"/>.</summary>
    public static string Of(string text, int count)
    {
        if (count >= text.Length)
        {
            return text;
        }

        // Worlds of their own may tick on other threads (tests, benchmarks).
        lock (Gate)
        {
            if (!Known.TryGetValue(text, out var prefixes))
            {
                if (Known.Count >= TextsKept)
                {
                    return text[..count];
                }

                Known[text] = prefixes = new string[text.Length];
            }

            return prefixes[count] ??= text[..count];
        }
    }
}
