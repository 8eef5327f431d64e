/*
 * Uploads textures and render targets to the graphics card on first use and keeps them in two
 * dictionaries keyed by the engine object. Bind picks the path by texture type; both paths compare
 * the stored version with the object's current one and refresh the copy when they differ. Each
 * lookup also stamps the entry with the caller's frame number, which Evict later compares to
 * decide what to free. Dispose frees whatever is still cached.
 */
using Raylib_cs;
using Tundrels.Engine.Rendering;
using EngineTexture2D = Tundrels.Engine.Rendering.Texture2D;
using RaylibTexture2D = Raylib_cs.Texture2D;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Graphics-side copies of our textures, refreshed when a texture's version moves on. Pixel rows
/// go up bottom-first, which is the order OpenGL reads them in, so UV (0, 0) is the bottom-left
/// for code-made textures and render textures alike.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<EngineTexture2D, Entry<RaylibTexture2D>> textures = [];
    private readonly Dictionary<RenderTexture, Entry<RenderTexture2D>> targets = [];
    /// <summary>
    /// Scratch lists for Evict, kept as fields so each pass reuses their storage; they are empty
    /// again when it finishes.
    /// </summary>
    private readonly List<EngineTexture2D> staleTextures = [];
    private readonly List<RenderTexture> staleTargets = [];

    /// <summary>The texture id to bind for a material texture (null: raylib's 1×1 white).</summary>
    public uint Bind(Texture? texture, int frame) => texture switch
    {
        EngineTexture2D code => Get(code, frame).Id,
        RenderTexture target => GetTarget(target, frame).Texture.Id,
        _ => Rlgl.GetTextureIdDefault(),
    };

    /// <summary>
    /// Returns the cached target when the version matches, adjusts only its sampling when the
    /// version moved but the size did not, and otherwise frees it and creates a new one. Keeping
    /// the native target in the second case also keeps what was drawn into it.
    /// </summary>
    public RenderTexture2D GetTarget(RenderTexture texture, int frame)
    {
        if (targets.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                // The entry is a struct copy, so the new frame number counts only once it is
                // written back.
                entry.LastUsedFrame = frame;
                targets[texture] = entry;
                return entry.Native;
            }

            var (width, height) = (entry.Native.Texture.Width, entry.Native.Texture.Height);
            if (width == texture.Width && height == texture.Height)
            {
                ApplySampling(entry.Native.Texture, texture);
                targets[texture] = new Entry<RenderTexture2D>(entry.Native, texture.Version, frame);
                return entry.Native;
            }

            // The size changed, and a render texture's storage is fixed at creation, so the old
            // one goes before its replacement is made.
            Raylib.UnloadRenderTexture(entry.Native);
        }

        var native = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        if (!Raylib.IsRenderTextureValid(native))
        {
            throw new InvalidOperationException($"Could not create the {texture.Width}x{texture.Height} render texture '{texture.Name}'.");
        }

        ApplySampling(native.Texture, texture);
        targets[texture] = new Entry<RenderTexture2D>(native, texture.Version, frame);
        return native;
    }

    /// <summary>Frees textures no material or camera has used since <paramref name="before"/>.</summary>
    public void Evict(int before)
    {
        // Stale keys are gathered first and removed afterwards, so the dictionary is not changed
        // while it is being walked. With before = 100, an entry last used in frame 99 goes and one
        // used in frame 100 stays.
        foreach (var (texture, entry) in textures)
        {
            if (entry.LastUsedFrame < before)
            {
                staleTextures.Add(texture);
            }
        }

        foreach (var texture in staleTextures)
        {
            Raylib.UnloadTexture(textures[texture].Native);
            textures.Remove(texture);
        }

        foreach (var (texture, entry) in targets)
        {
            if (entry.LastUsedFrame < before)
            {
                staleTargets.Add(texture);
            }
        }

        foreach (var texture in staleTargets)
        {
            Raylib.UnloadRenderTexture(targets[texture].Native);
            targets.Remove(texture);
        }

        staleTextures.Clear();
        staleTargets.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Native);
        }

        foreach (var entry in targets.Values)
        {
            Raylib.UnloadRenderTexture(entry.Native);
        }

        textures.Clear();
        targets.Clear();
    }

    private RaylibTexture2D Get(EngineTexture2D texture, int frame)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Overwrites the pixels of the existing GPU texture, so its id stays the same;
                // pinning keeps the managed pixels in place during the call.
                fixed (byte* pixels = texture.Rgba)
                {
                    Raylib.UpdateTexture(entry.Native, pixels);
                }

                ApplySampling(entry.Native, texture);
            }

            textures[texture] = new Entry<RaylibTexture2D>(entry.Native, texture.Version, frame);
            return entry.Native;
        }

        RaylibTexture2D native;
        fixed (byte* pixels = texture.Rgba)
        {
            // The image only borrows the pinned pixels for the upload, so it is never passed to
            // UnloadImage, which would free memory raylib does not own.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            native = Raylib.LoadTextureFromImage(image);
        }

        // Checked before the entry is stored, so a failed upload is not cached.
        if (native.Id == 0)
        {
            throw new InvalidOperationException($"Could not upload the {texture.Width}x{texture.Height} texture '{texture.Name}'.");
        }

        ApplySampling(native, texture);
        textures[texture] = new Entry<RaylibTexture2D>(native, texture.Version, frame);
        return native;
    }

    /// <summary>
    /// Any filter other than Point becomes bilinear, and any wrap mode other than Clamp repeats.
    /// </summary>
    private static void ApplySampling(RaylibTexture2D native, Texture texture)
    {
        Raylib.SetTextureFilter(native, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(native, texture.Wrap == WrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    private record struct Entry<T>(T Native, int Version, int LastUsedFrame);
}
