/*
 * Builds one greyscale texture holding the distance fields of two font faces, with the glyph
 * metrics to draw from it. The constructor does all the work in a fixed order: rasterise each
 * face, turn the bitmaps into cells, pack the cells, copy them into one pixel array, upload it and
 * derive the texture coordinates. Sources, cells and glyphs share one index order, the regular
 * face first and the bold one after it. The upload needs an open raylib window, and the owner must
 * dispose the atlas to free the texture.
 */
using Raylib_cs;
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// The regular and bold faces as signed distance fields in one texture, so every text of a frame
/// draws from the same texture whatever its size, weight or outline. Glyphs are rasterised at
/// <see cref="Oversample"/> times <see cref="BaseSize"/> and reduced to fields reaching
/// <see cref="Spread"/> texels either side of the edge, which bounds how thick an outline can be.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Atlas texels per line of text.</summary>
    public const float BaseSize = 64f;

    /// <summary>How far from the edge, in atlas texels, distances are kept.</summary>
    public const float Spread = 10f;

    /// <summary>
    /// Glyphs are rasterised at 64 * 4 = 256 pixels, and each 4 × 4 block becomes one atlas texel.
    /// </summary>
    private const int Oversample = 4;
    private const int AtlasWidth = 2048;
    /// <summary>
    /// An empty texel around each cell keeps texture filtering from mixing in its neighbour.
    /// </summary>
    private const int Gap = 1;

    // Printable ASCII, Latin-1 and the symbols an interface reaches for (stars, hearts, ticks, arrows).
    private const string Symbols = "•…–—€™←↑→↓★☆♥✓✔✕✖▶◀●○■□♪⚙";

    private Texture2D texture;

    public FontAtlas(string? regularPath, string? boldPath)
    {
        var codepoints = Codepoints();
        var regular = Rasterise(regularPath, codepoints);
        var bold = Rasterise(boldPath, codepoints);
        if (regular is null && bold is null)
        {
            Log.Warning($"No usable font at '{regularPath ?? "(none given)"}' or '{boldPath ?? "(none given)"}'; interface text stays blank.");
        }

        var sources = new List<Source>();
        // A missing face is replaced by the other, so the list keeps a regular half and a bold
        // half even when one file loads; that face is then packed twice. With neither face the
        // list is empty.
        sources.AddRange(regular ?? bold ?? []);
        sources.AddRange(bold ?? regular ?? []);
        var cells = BuildCells(sources);
        // Packing must come before the copy, since it sets each cell's position and yields the
        // height that sizes the pixel array.
        var height = Pack(cells);
        var pixels = new byte[AtlasWidth * height];
        foreach (var cell in cells)
        {
            for (var row = 0; row < cell.Height; row++)
            {
                // Copied row by row, because a cell's rows are contiguous in its own array but lie
                // AtlasWidth apart in the atlas.
                Array.Copy(cell.Field, row * cell.Width, pixels, ((cell.Y + row) * AtlasWidth) + cell.X, cell.Width);
            }
        }

        Upload(pixels, height);
        var glyphs = new Glyph[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            glyphs[i] = cells[i].ToGlyph(AtlasWidth, height);
        }

        Regular = new FontFace(codepoints, glyphs, 0);
        // Both faces share the codepoint and glyph arrays; the last argument is where the face's
        // glyphs start.
        Bold = new FontFace(codepoints, glyphs, codepoints.Length);
    }

    public uint TextureId => texture.Id;

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public void Dispose()
    {
        // Clearing the texture after unloading it makes a second Dispose do nothing.
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
            texture = default;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        // Starts at 160 because 127 to 159 are control codes with nothing to draw.
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        // Walks UTF-16 units, which works while each symbol fits in one. A character above U+FFFF
        // would be split into two surrogates.
        foreach (var c in Symbols)
        {
            list.Add(c);
        }

        return [.. list];
    }

    /// <summary>The face's glyphs rasterised large, or null (with a warning) when the file does not load.</summary>
    private static Source[]? Rasterise(string? path, int[] codepoints)
    {
        if (path is null || !File.Exists(path))
        {
            Log.Warning($"No font file at '{path ?? "(none given)"}'.");
            return null;
        }

        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, (int)BaseSize * Oversample, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            Log.Warning($"Could not read the font '{path}'.");
            return null;
        }

        try
        {
            var sources = new Source[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                var glyph = glyphs[i];
                var image = glyph.Image;

                // Blank glyphs (the space) come without a coverage bitmap.
                var hasBitmap = image.Format == PixelFormat.UncompressedGrayscale && image.Data is not null && image.Width > 0 && image.Height > 0;
                // Copied into managed memory because the native glyph data is freed in the finally
                // block. Coverage is one byte per pixel, so width times height is the whole
                // length.
                var bitmap = hasBitmap ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray() : [];
                sources[i] = new Source(bitmap, hasBitmap ? image.Width : 0, hasBitmap ? image.Height : 0, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX);
            }

            return sources;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>Distance fields for every glyph, built in parallel: the large bitmaps take a moment each.</summary>
    private static Cell[] BuildCells(List<Source> sources)
    {
        var cells = new Cell[sources.Count];
        // The field's reach in large pixels: 10 * 4 = 40 on each side of the bitmap, enough room
        // for distances to fade out fully.
        var padding = (int)Spread * Oversample;
        // Each worker keeps its own DistanceField, whose scratch buffers are reused between glyphs
        // and must not be shared across threads. Each glyph writes only its own slot in the array,
        // so no lock is needed.
        Parallel.For(
            0,
            sources.Count,
            () => new DistanceField(),
            (i, _, field) =>
            {
                var source = sources[i];
                // Rounds up so that the right edge is not cut off: a bitmap 101 wide gives (101 +
                // 80 + 3) / 4 = 46 texels. Blank glyphs stay at zero and take no field, but keep
                // their advance.
                var width = source.Width == 0 ? 0 : (source.Width + (2 * padding) + Oversample - 1) / Oversample;
                var height = source.Height == 0 ? 0 : (source.Height + (2 * padding) + Oversample - 1) / Oversample;
                var bytes = new byte[width * height];
                if (bytes.Length > 0)
                {
                    field.Build(source.Bitmap, source.Width, source.Height, Oversample, padding, bytes, width, height, Spread);
                }

                // The padding is taken off the offsets so that the letter, not its margin, lands
                // where the font puts it. An offset of 8 becomes (8 - 40) / 4 = -8 texels.
                cells[i] = new Cell(bytes, width, height, (source.OffsetX - padding) / (float)Oversample, (source.OffsetY - padding) / (float)Oversample, source.Advance / (float)Oversample);
                return field;
            },
            static _ => { });
        return cells;
    }

    /// <summary>Shelf packing, tallest first; returns the atlas height.</summary>
    private static int Pack(Cell[] cells)
    {
        var order = new int[cells.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // Sorting indices leaves the cells in glyph order. Neighbours on a shelf then have similar
        // heights, which wastes less space.
        Array.Sort(order, (a, b) => cells[b].Height.CompareTo(cells[a].Height));
        int x = Gap, y = Gap, shelf = 0;
        foreach (var i in order)
        {
            // Cell is a struct, so the position must be written through a reference; a copy would
            // lose it.
            ref var cell = ref cells[i];
            // When the cell and its gap no longer fit, a new shelf starts below the tallest cell
            // of the current one.
            if (x + cell.Width + Gap > AtlasWidth)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            cell.X = x;
            cell.Y = y;
            x += cell.Width + Gap;
            shelf = Math.Max(shelf, cell.Height);
        }

        // Rounds up to a multiple of 4, so 301 becomes 304. With no cells the result is 4, which
        // still gives a valid texture.
        return Math.Max(4, (y + shelf + Gap + 3) / 4 * 4);
    }

    private void Upload(byte[] pixels, int height)
    {
        fixed (byte* data = pixels)
        {
            // The image only borrows the pinned array, so it is used inside the fixed block and
            // not unloaded through raylib.
            var image = new Image
            {
                Data = data,
                Width = AtlasWidth,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Mipmaps come before the trilinear filter that blends between them, and they keep text
        // drawn far below atlas size smooth.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    private readonly record struct Source(byte[] Bitmap, int Width, int Height, int OffsetX, int OffsetY, int Advance);

    private struct Cell(byte[] field, int width, int height, float left, float top, float advance)
    {
        public readonly byte[] Field = field;
        public readonly int Width = width;
        public readonly int Height = height;
        public int X;
        public int Y;

        /// <summary>
        /// Valid only after Pack has set X and Y. The casts avoid integer division: X = 512 in a
        /// 2048 wide atlas gives 0.25 where integers would give 0.
        /// </summary>
        public readonly Glyph ToGlyph(int atlasWidth, int atlasHeight) => new(
            advance,
            left,
            top,
            Width,
            Height,
            X / (float)atlasWidth,
            Y / (float)atlasHeight,
            (X + Width) / (float)atlasWidth,
            (Y + Height) / (float)atlasHeight);
    }
}
