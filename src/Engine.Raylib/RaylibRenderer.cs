using System.Numerics;
using Raylib_cs;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using EngineMesh = Tundrels.Engine.Rendering.Mesh;
using Material = Tundrels.Engine.Rendering.Material;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Draws a <see cref="FrameDrawList"/> with raylib's OpenGL layer, using our own matrices, then the
/// the interface (<see cref="UiDrawList"/>) over it.
/// Needs an open window; call between BeginDrawing and EndDrawing.
/// <para>
/// raylib's Matrix is stored row by row for column vectors, which is exactly the memory of the
/// transpose of a System.Numerics (row-vector) matrix; so every matrix handed to rlgl is
/// transposed, except the normal matrix, which is the transposed inverse and so cancels out.
/// Front faces are counter-clockwise on screen (the <see cref="EngineMesh"/> rule) and OpenGL's
/// default front face is counter-clockwise too, so back-face culling needs no changes.
/// </para>
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    // Meshes and textures nobody drew for this many frames are freed, so regenerated content does not pile up.
    private const int EvictAfterFrames = 600;
    private const int CullBack = 1;

    private readonly FrameDrawList frame = new();
    private readonly UiDrawList ui = new();
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = [];
    private readonly List<EngineMesh> staleMeshes = [];
    private readonly GpuTextures textures = new();
    private readonly MeshShader shader;
    private readonly UiRenderer overlay;
    private GpuMesh[] prepared = new GpuMesh[256];
    private int frameNumber;
    private bool disposed;

    /// <param name="fontPath">TrueType font for text; without it text uses <paramref name="boldFontPath"/>.</param>
    /// <param name="boldFontPath">The bold face, which interface labels use by default; without it bold text uses the regular face.</param>
    public RaylibRenderer(string? fontPath, string? boldFontPath)
    {
        shader = new MeshShader();
        overlay = new UiRenderer(textures, fontPath, boldFontPath);
    }

    /// <summary>What the last <see cref="Render"/> drew.</summary>
    public FrameDrawList LastFrame => frame;

    /// <summary>The interface the last <see cref="Render"/> drew.</summary>
    public UiDrawList LastInterface => ui;

    public int MeshesOnCard => meshes.Count;

    /// <summary>Whether skinned meshes can be skinned on the card (the shader kept its bone attribute).</summary>
    public bool SupportsGpuSkinning => shader.BoneAttribute >= 0;

    /// <summary>Stopwatch ticks the last <see cref="Render"/> spent building its lists, and drawing them.</summary>
    public long LastBuildTime { get; private set; }

    public long LastDrawTime { get; private set; }

    /// <summary>Stopwatch ticks of the last draw spent on the interface, over the world.</summary>
    public long LastInterfaceTime { get; private set; }

    /// <summary>Meshes drawn by the last frame, and meshes it had to upload or rewrite on the card.</summary>
    public int LastDrawCalls { get; private set; }

    public int LastUploads { get; private set; }

    /// <summary>Builds the world's frame and interface and draws them.</summary>
    public void Render(RenderWorld world)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        world.BuildFrame(frame);
        var worldUi = UiWorld.Find(world.World);
        worldUi?.BuildFrame(ui);
        var built = System.Diagnostics.Stopwatch.GetTimestamp();
        Draw(frame, worldUi is null ? null : ui);
        LastBuildTime = built - start;
        LastDrawTime = System.Diagnostics.Stopwatch.GetTimestamp() - built;
    }

    public void Draw(FrameDrawList list, UiDrawList? userInterface = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        frameNumber++;
        LastUploads = 0;
        LastDrawCalls = list.Items.Length;
        var screenWidth = Raylib.GetRenderWidth();
        var screenHeight = Raylib.GetRenderHeight();

        // Nothing may upload or bind in the middle of a camera's draws, so everything is made ready first.
        Prepare(list);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var cameras = list.Cameras;
        for (var c = 0; c < cameras.Length; c++)
        {
            ref readonly var view = ref cameras[c];
            if (view.Target is { } target)
            {
                Raylib.BeginTextureMode(textures.GetTarget(target, frameNumber));
                DrawCamera(list, view);
                Raylib.EndTextureMode();
            }
            else
            {
                DrawCamera(list, view);
            }
        }

        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        var interfaceStart = System.Diagnostics.Stopwatch.GetTimestamp();
        overlay.Draw(userInterface, screenWidth, screenHeight, frameNumber);
        LastInterfaceTime = System.Diagnostics.Stopwatch.GetTimestamp() - interfaceStart;
        if (frameNumber % EvictAfterFrames == 0)
        {
            Evict(frameNumber - EvictAfterFrames);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var mesh in meshes.Values)
        {
            mesh.Dispose();
        }

        meshes.Clear();
        overlay.Dispose();
        textures.Dispose();
        shader.Dispose();
    }

    internal GpuMesh GetMesh(EngineMesh mesh)
    {
        var known = meshes.TryGetValue(mesh, out var uploaded);
        if (known && uploaded!.Version == mesh.Version)
        {
            uploaded.LastUsedFrame = frameNumber;
            return uploaded;
        }

        // New or changed: the card is written to, in place when the shape allows.
        LastUploads++;
        if (known)
        {
            if (uploaded!.TryUpdate(mesh, shader.BoneAttribute))
            {
                uploaded.LastUsedFrame = frameNumber;
                return uploaded;
            }

            uploaded.Dispose();
        }

        uploaded = GpuMesh.Upload(mesh, shader.BoneAttribute);
        uploaded.LastUsedFrame = frameNumber;
        meshes[mesh] = uploaded;
        return uploaded;
    }

    private void Prepare(FrameDrawList list)
    {
        var items = list.Items;
        if (prepared.Length < items.Length)
        {
            prepared = new GpuMesh[Math.Max(items.Length, prepared.Length * 2)];
        }

        Material? last = null;
        for (var i = 0; i < items.Length; i++)
        {
            prepared[i] = GetMesh(items[i].Mesh);
            if (!ReferenceEquals(items[i].Material, last))
            {
                last = items[i].Material;
                textures.Bind(last.Texture, frameNumber);
            }
        }

        foreach (ref readonly var view in list.Cameras)
        {
            if (view.Target is { } target)
            {
                textures.GetTarget(target, frameNumber);
            }
        }
    }

    private unsafe void DrawCamera(FrameDrawList list, in CameraView view)
    {
        Rlgl.DrawRenderBatchActive();
        var rect = view.PixelRect;
        int x = (int)rect.X, y = (int)rect.Y, width = (int)rect.Width, height = (int)rect.Height;

        // OpenGL counts viewport and scissor from the bottom-left too, so our pixel rect goes in as is.
        Rlgl.Viewport(x, y, width, height);
        Clear(view, x, y, width, height);

        if (view.ItemCount == 0)
        {
            return;
        }

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableShader(shader.Shader.Id);
        shader.SetScene(list, view.Position);
        shader.ResetBones();
        Rlgl.ActiveTextureSlot(0);

        var viewProjection = view.View * view.Projection;
        Material? material = null;
        var boundTexture = uint.MaxValue;
        var items = list.Items;
        for (var i = view.FirstItem; i < view.FirstItem + view.ItemCount; i++)
        {
            ref readonly var item = ref items[i];
            if (!ReferenceEquals(item.Material, material))
            {
                material = item.Material;
                shader.SetMaterial(material);
                var texture = textures.Bind(material.Texture, frameNumber);
                if (texture != boundTexture)
                {
                    Rlgl.EnableTexture(texture);
                    boundTexture = texture;
                }
            }

            if (item.Bones is { } bones && prepared[i].HasBones)
            {
                // The bones carry each vertex into the world; only the camera is left to apply.
                shader.SetBones(bones);
                Rlgl.SetUniformMatrix(shader.Mvp, Matrix4x4.Transpose(viewProjection));
            }
            else
            {
                shader.SetBones(null);
                var model = item.LocalToWorld;
                Rlgl.SetUniformMatrix(shader.Mvp, Matrix4x4.Transpose(model * viewProjection));
                Rlgl.SetUniformMatrix(shader.Model, Matrix4x4.Transpose(model));
                Rlgl.SetUniformMatrix(shader.Normal, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
            }

            prepared[i].Draw(item.Range);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    private static void Clear(in CameraView view, int x, int y, int width, int height)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }

        // A clear ignores the viewport; the scissor keeps it inside this camera's part of the target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        if (view.ClearFlags == CameraClearFlags.Color)
        {
            var (r, g, b, a) = view.ClearColor.ToBytes();
            Rlgl.ClearColor(r, g, b, a);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        Rlgl.DisableScissorTest();
    }

    private void Evict(int before)
    {
        foreach (var (mesh, uploaded) in meshes)
        {
            if (uploaded.LastUsedFrame < before)
            {
                staleMeshes.Add(mesh);
            }
        }

        foreach (var mesh in staleMeshes)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
        }

        staleMeshes.Clear();
        textures.Evict(before);
    }
}
