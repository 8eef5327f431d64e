using System.Numerics;
using System.Text;
using Raylib_cs;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Draws <see cref="TextItem"/>s with one TrueType font rasterised once at a large size and scaled
/// down with mipmaps, so small and big text both stay smooth. Without the font file it falls back
/// to raylib's built-in pixel font.
/// </summary>
internal sealed unsafe class TextDrawer : IDisposable
{
    private const int AtlasSize = 64;
    private const float LineAdvance = 1.15f;

    // Outline stamps: eight directions around the letter.
    private static readonly Vector2[] OutlineOffsets =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly string? fontPath;
    private Font font;
    private bool loaded;
    private bool ownsFont;
    private byte[] utf8 = new byte[256];

    public TextDrawer(string? fontPath) => this.fontPath = fontPath;

    /// <summary>Draws the texts; screen height turns our bottom-left positions into raylib's top-left ones.</summary>
    public void Draw(ReadOnlySpan<TextItem> texts, int screenHeight)
    {
        if (!texts.IsEmpty && !loaded)
        {
            Load();
        }

        foreach (ref readonly var text in texts)
        {
            var size = MathF.Max(1f, text.FontSize);
            var spacing = ownsFont ? 0f : size / 10f;
            var lines = 1;
            foreach (var c in text.Text)
            {
                lines += c == '\n' ? 1 : 0;
            }

            // Position marks the vertical middle of the block of lines.
            var blockHeight = size + ((lines - 1) * size * LineAdvance);
            var top = screenHeight - (text.Position.Y + (blockHeight * 0.5f));
            var rest = text.Text.AsSpan();
            for (var line = 0; line < lines; line++)
            {
                var end = rest.IndexOf('\n');
                var lineText = end < 0 ? rest : rest[..end];
                rest = end < 0 ? default : rest[(end + 1)..];
                if (Encode(lineText) == 0)
                {
                    continue;
                }

                fixed (byte* pointer = utf8)
                {
                    var s = (sbyte*)pointer;
                    var width = Raylib.MeasureTextEx(font, s, size, spacing).X;
                    var x = text.Alignment switch
                    {
                        TextAlignment.Center => text.Position.X - (width * 0.5f),
                        TextAlignment.Right => text.Position.X - width,
                        _ => text.Position.X,
                    };
                    var at = new Vector2(MathF.Round(x), MathF.Round(top + (line * size * LineAdvance)));
                    if (text.OutlineWidth > 0f && text.OutlineColor.A > 0f)
                    {
                        var outline = ToRaylib(text.OutlineColor);
                        foreach (var offset in OutlineOffsets)
                        {
                            Raylib.DrawTextEx(font, s, at + (offset * text.OutlineWidth), size, spacing, outline);
                        }
                    }

                    Raylib.DrawTextEx(font, s, at, size, spacing, ToRaylib(text.Color));
                }
            }
        }
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }

    /// <summary>Loads the font the first time text is drawn, so scenes without text never pay for it.</summary>
    private void Load()
    {
        loaded = true;
        if (fontPath is not null && File.Exists(fontPath))
        {
            // Printable ASCII and Latin-1: enough for the interface's words, prices and symbols.
            var codepoints = new int[(127 - 32) + (256 - 160)];
            var n = 0;
            for (var c = 32; c < 127; c++)
            {
                codepoints[n++] = c;
            }

            for (var c = 160; c < 256; c++)
            {
                codepoints[n++] = c;
            }

            font = Raylib.LoadFontEx(fontPath, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                ownsFont = true;
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                font.Texture = texture;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return;
            }

            Log.Warning($"Could not load the font '{fontPath}'; using the built-in one.");
        }
        else
        {
            Log.Warning($"No font file at '{fontPath ?? "(none given)"}'; using the built-in one.");
        }

        font = Raylib.GetFontDefault();
    }

    internal static Raylib_cs.Color ToRaylib(Rendering.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>Writes the text as zero-terminated UTF-8 into the reused buffer; returns its byte count.</summary>
    private int Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        var count = Encoding.UTF8.GetBytes(text, utf8);
        utf8[count] = 0;
        return count;
    }
}
