/*
 * Collects the items of a UiDrawList as quads in one UiBatch, then draws them over whatever the
 * cameras left on screen. AddShape makes one quad per box, and AddText lays out the lines and
 * makes one quad per glyph that has a width. Both work in coordinates centred on the box with y
 * pointing up, and box.ToScreen places the corners. Each vertex carries a Mode that tells the one
 * shader how to treat it. The GpuTextures come from RaylibRenderer, which disposes them itself.
 */
using System.Numerics;
using Raylib_cs;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Color = Tundrels.Engine.Rendering.Color;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Draws the interface over the finished 3D frame: turns every item into
/// quads for <see cref="UiShader"/> (glyphs laid out here with the atlas's metrics) and draws them
/// in one batch. The fonts are made on the first frame with any text.
/// </summary>
internal sealed class UiRenderer(GpuTextures textures, string? fontPath, string? boldFontPath) : IDisposable
{
    /// <summary>
    /// Used by both AddText and Fit, which must agree on line spacing or fitted text would miss its
    /// box.
    /// </summary>
    private const float LineAdvance = 1.1f;

    private readonly UiShader shader = new();
    private readonly UiBatch batch = new();
    private FontAtlas? fonts;

    public void Draw(UiDrawList? ui, int screenWidth, int screenHeight, int frame)
    {
        batch.Clear();

        if (ui is not null)
        {
            foreach (ref readonly var item in ui.Items)
            {
                if (item.Kind == UiDrawKind.Text)
                {
                    AddText(item);
                }
                else
                {
                    AddShape(item, item.Texture is null ? 0 : textures.Bind(item.Texture, frame));
                }
            }
        }

        // Without quads, including when ui is null, no OpenGL state is touched.
        if (batch.IsEmpty)
        {
            return;
        }

        // Flushes what raylib has queued, which would otherwise be drawn later under the state set
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // This mode adds the source colour without scaling it by alpha, so the shader's output
        // must already be premultiplied.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        shader.Begin(screenWidth, screenHeight);
        batch.Draw();
        Rlgl.DisableShader();
        // Puts back the blending and culling changed above; depth testing stays off until a camera
        // enables it.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        batch.Dispose();
        shader.Dispose();
        fonts?.Dispose();
    }

    private void AddShape(in UiDrawItem item, uint texture)
    {
        var box = item.Box;
        var half = box.HalfSize;
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var fade = MathF.Max(1f, item.Softness);
        // Leaves room outside the box for the outer half of the fade plus one pixel, so the quad
        // does not cut off the soft edge. With a half size of 50 by 20 and softness 0, fade is 1
        // and the quad reaches 51.5 by 21.5.
        var extent = half + new Vector2((fade * 0.5f) + 1f);
        var uv = item.UvRect;
        var corner = new UiVertex
        {
            HalfSize = half,
            Shape = new Vector4(item.CornerRadius, item.OutlineWidth, fade, item.FillAmount),
            Mode = texture == 0 ? UiShader.ShapeMode : UiShader.TexturedMode,
            Outline = UiVertex.Pack(item.OutlineColor),
        };

        var top = UiVertex.Pack(item.Color);
        var bottom = UiVertex.Pack(item.BottomColor);
        batch.Add(
            texture,
            Corner(corner, box, new Vector2(-extent.X, -extent.Y), half, uv, bottom),
            Corner(corner, box, new Vector2(extent.X, -extent.Y), half, uv, bottom),
            Corner(corner, box, extent, half, uv, top),
            Corner(corner, box, new Vector2(-extent.X, extent.Y), half, uv, top));
    }

    private static UiVertex Corner(UiVertex corner, in UiBox box, Vector2 local, Vector2 half, Rect uv, uint fill)
    {
        // Maps -half to 0 and +half to 1, so the UV rectangle covers the box and not the enlarged
        // quad; a corner at 51.5 with half 50 gives 1.015. AddShape has already rejected zero
        // sizes, which would divide by zero here.
        var along = (local / half * 0.5f) + new Vector2(0.5f);
        corner.Position = box.ToScreen(local);
        corner.Local = local;
        corner.Uv = new Vector2(uv.X + (along.X * uv.Width), uv.Y + (along.Y * uv.Height));
        corner.Fill = fill;
        return corner;
    }

    private void AddText(in UiDrawItem item)
    {
        var text = item.Text;
        var box = item.Box;
        // The negated comparison also rejects a NaN font size.
        if (string.IsNullOrEmpty(text) || !(item.FontSize > 0f))
        {
            return;
        }

        fonts ??= new FontAtlas(fontPath, boldFontPath);
        var face = item.Bold ? fonts.Bold : fonts.Regular;
        if (face.IsEmpty)
        {
            return;
        }

        var (widest, lines) = Measure(face, text);
        var size = Fit(item.FontSize, item.MinFontSize, widest, lines, box.HalfSize);
        var scale = size / FontAtlas.BaseSize;
        var step = size * LineAdvance;
        var blockHeight = size + ((lines - 1) * step);
        // Top edge of the first line, measured up from the box centre. Three lines at size 20 have
        // a step of 22 and a block height of 64, so centred text starts at 32.
        var lineTop = item.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.HalfSize.Y,
            VerticalAlignment.Bottom => blockHeight - box.HalfSize.Y,
            _ => blockHeight * 0.5f,
        };

        // The field reaches Spread texels out; an outline can use all but the last pixel of it.
        var outline = Math.Clamp(item.OutlineWidth, 0f, MathF.Max(0f, (FontAtlas.Spread * scale) - 1f));
        // Text uses Shape differently from boxes: X is the full width of the distance field on
        // screen, Spread on both sides of the edge.
        var corner = new UiVertex
        {
            Shape = new Vector4(2f * FontAtlas.Spread * scale, outline, MathF.Max(1f, item.Softness), 1f),
            Mode = UiShader.TextMode,
            Fill = UiVertex.Pack(item.Color),
            Outline = UiVertex.Pack(item.OutlineColor),
        };

        var rest = text.AsSpan();
        while (true)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            var width = face.Measure(line) * scale;
            var pen = item.Alignment switch
            {
                TextAlignment.Left => -box.HalfSize.X,
                TextAlignment.Right => box.HalfSize.X - width,
                _ => -width * 0.5f,
            };

            foreach (var c in line)
            {
                ref readonly var glyph = ref face[c];
                // Glyphs without a width add no quad but still move the pen.
                if (glyph.Width > 0f)
                {
                    AddGlyph(corner, box, glyph, new Vector2(pen + (glyph.Left * scale), lineTop - (glyph.Top * scale)), scale);
                }

                pen += glyph.Advance * scale;
            }

            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
            lineTop -= step;
        }
    }

    private void AddGlyph(UiVertex corner, in UiBox box, in Glyph glyph, Vector2 topLeft, float scale)
    {
        var right = topLeft.X + (glyph.Width * scale);
        var bottom = topLeft.Y - (glyph.Height * scale);
        // Both faces use the same atlas texture, so switching between regular and bold does not
        // break a run. V1 belongs to the bottom edge and V0 to the top.
        batch.Add(
            fonts!.TextureId,
            Glyph(corner, box, new Vector2(topLeft.X, bottom), new Vector2(glyph.U0, glyph.V1)),
            Glyph(corner, box, new Vector2(right, bottom), new Vector2(glyph.U1, glyph.V1)),
            Glyph(corner, box, new Vector2(right, topLeft.Y), new Vector2(glyph.U1, glyph.V0)),
            Glyph(corner, box, topLeft, new Vector2(glyph.U0, glyph.V0)));
    }

    private static UiVertex Glyph(UiVertex corner, in UiBox box, Vector2 local, Vector2 uv)
    {
        corner.Position = box.ToScreen(local);
        corner.Uv = uv;
        return corner;
    }

    /// <summary>The widest line in atlas texels and the number of lines.</summary>
    private static (float Widest, int Lines) Measure(FontFace face, string text)
    {
        var widest = 0f;
        var lines = 0;
        var rest = text.AsSpan();
        while (true)
        {
            // Counts a trailing newline as starting another, empty line, just as the loop in
            // AddText does.
            lines++;
            var end = rest.IndexOf('\n');
            widest = MathF.Max(widest, face.Measure(end < 0 ? rest : rest[..end]));
            if (end < 0)
            {
                return (widest, lines);
            }

            rest = rest[(end + 1)..];
        }
    }

    /// <summary>The font size that fits the box, not below the minimum; boxes without a size never shrink text.</summary>
    private static float Fit(float fontSize, float minFontSize, float widest, int lines, Vector2 halfSize)
    {
        // A minimum at or above the font size must return early, or the Max below would enlarge
        // the text.
        if (minFontSize >= fontSize || halfSize.X <= 0f || halfSize.Y <= 0f)
        {
            return fontSize;
        }

        var width = widest * fontSize / FontAtlas.BaseSize;
        var height = fontSize * (1f + ((lines - 1) * LineAdvance));
        // Width and height both grow in proportion to the size, so the smaller ratio fits both.
        // Text 200 wide in a box with half width 50 gives 0.5, turning size 20 into 10; a minimum
        // of 12 wins over that, and the text then overflows.
        var fit = MathF.Min(width > 0f ? 2f * halfSize.X / width : 1f, 2f * halfSize.Y / height);
        return fit >= 1f ? fontSize : MathF.Max(minFontSize, fontSize * fit);
    }
}
