namespace Tundrels.Engine.RaylibBackend;

/// <summary>One weight's glyphs in the atlas, looked up by character; unknown ones draw as '?'.</summary>
internal sealed class FontFace
{
    private readonly Glyph[] glyphs;
    private readonly int[] latin = new int[256];
    private readonly Dictionary<char, int> others = [];
    private readonly int fallback;

    /// <param name="first">Where this face's glyphs start in <paramref name="glyphs"/>, in codepoint order.</param>
    public FontFace(int[] codepoints, Glyph[] glyphs, int first)
    {
        this.glyphs = glyphs;
        Array.Fill(latin, -1);
        if (glyphs.Length == 0)
        {
            return;
        }

        for (var i = 0; i < codepoints.Length; i++)
        {
            var c = (char)codepoints[i];
            if (c < latin.Length)
            {
                latin[c] = first + i;
            }
            else
            {
                others[c] = first + i;
            }
        }

        fallback = latin['?'];
    }

    /// <summary>No font loaded: nothing to draw.</summary>
    public bool IsEmpty => glyphs.Length == 0;

    public ref readonly Glyph this[char c]
    {
        get
        {
            var index = c < latin.Length ? latin[c] : others.GetValueOrDefault(c, -1);
            return ref glyphs[index < 0 ? fallback : index];
        }
    }

    /// <summary>The advance of a line in atlas texels.</summary>
    public float Measure(ReadOnlySpan<char> line)
    {
        if (IsEmpty)
        {
            return 0f;
        }

        var width = 0f;
        foreach (var c in line)
        {
            width += this[c].Advance;
        }

        return width;
    }
}
