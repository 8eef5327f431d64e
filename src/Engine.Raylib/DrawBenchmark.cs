/*
 * Times one scene of lit cubes and spheres drawn two ways, so the difference is what the engine
 * adds to raw raylib calls. MeasureEngine fills a World with scene objects and lets RaylibHost run
 * it while a FrameTimer component clocks the updates; MeasureBareLoop opens its own window and
 * issues the draw calls itself. Both take mesh, colour and transform from Placement and share the
 * camera, light and colour constants, so a change there alters both pictures alike. Each leaves
 * WarmupFrames out of its timing and divides by the requested frame count.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Rendering;
using Color = Tundrels.Engine.Rendering.Color;
using EngineMesh = Tundrels.Engine.Rendering.Mesh;
using Material = Tundrels.Engine.Rendering.Material;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// What our host and renderer cost over drawing with raylib directly: both draw the same lit
/// cubes and spheres with the same shader and meshes, without vsync or a frame cap, and report
/// the mean milliseconds per frame after a warm-up.
/// </summary>
public static class DrawBenchmark
{
    public const int ObjectCount = 500;
    public const int WarmupFrames = 30;

    private const int Width = 540;
    private const int Height = 960;
    private const int Columns = 20;
    /// <summary>
    /// Distance between neighbouring grid positions along x and z, in world units.
    /// </summary>
    private const float Spacing = 1.2f;
    private const float FieldOfView = 60f;
    private const float Near = 0.1f;
    private const float Far = 200f;

    /// <summary>
    /// Looks straight down near the grid's middle: 500 objects in 20 columns make 25 rows, with z
    /// running from 0 to 28.8.
    /// </summary>
    private static readonly Vector3 Eye = new(0f, 45f, 15f);
    private static readonly Vector3 LightTravel = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
    private static readonly Color Ambient = new(0.42f, 0.45f, 0.52f);
    private static readonly Color Sky = new(0.53f, 0.76f, 0.92f);

    private static readonly Color[] Palette =
    [
        new(0.9f, 0.3f, 0.25f), new(0.3f, 0.7f, 0.35f), new(0.25f, 0.45f, 0.9f), new(0.95f, 0.8f, 0.3f), new(0.7f, 0.4f, 0.8f),
    ];

    /// <summary>Through <see cref="RaylibHost"/> and <see cref="RaylibRenderer"/>, with a world of mesh renderers.</summary>
    /// <param name="screenshotPath">Saves the last frame, to check that both ways draw the same picture.</param>
    public static double MeasureEngine(int frames, string? screenshotPath = null)
    {
        // The count is the divisor of the mean, so zero is refused before anything is built.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        var world = new World();
        // One material per palette entry, shared by the objects of that colour: 500 objects over 5
        // colours gives 100 each.
        var materials = Array.ConvertAll(Palette, color => new Material("Benchmark", color));
        for (var i = 0; i < ObjectCount; i++)
        {
            var (mesh, color, transform) = Placement(i);
            var obj = new SceneObject($"Object {i}");
            obj.Transform.LocalPosition = transform.Translation;
            // Only the rotation part of the matrix is read here; the translation was taken on its
            // own above.
            obj.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(transform);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = materials[color];
        }

        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = Eye;
        // The view runs straight down the y axis, so y cannot serve as the up direction; z becomes
        // the top of the picture.
        cameraObject.Transform.LookAt(Target, Vector3.UnitZ);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = Near;
        camera.FarClip = Far;
        camera.ClearColor = Sky;

        var lightObject = new SceneObject("Light");
        lightObject.Transform.Forward = LightTravel;
        lightObject.AddComponent<DirectionalLight>();
        world.Rendering.Settings.AmbientColor = Ambient;

        var timer = new SceneObject("Timer").AddComponent<FrameTimer>();
        // The timer counts updates from 1. With 100 frames it starts in update 31 and stops in
        // update 131, which spans exactly 100 frame intervals.
        timer.From = WarmupFrames + 1;
        timer.To = WarmupFrames + 1 + frames;
        var host = new RaylibHost(new RaylibHostOptions
        {
            ChoosePlacement = _ => new WindowPlacement(0, 0, Width, Height),
            Title = "Tundrels draw benchmark (engine)",
            Unthrottled = true,
            Multisampling = true,
            MaxFrames = timer.To,
            ScreenshotPath = screenshotPath,
        });
        // The frame limit equals the timer's To, so the run has to reach that update for the clock
        // to be stopped before Elapsed is read.
        host.Run(world);
        return timer.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>The same picture from a plain raylib loop: DrawMesh per object, matrices worked out inline.</summary>
    /// <param name="screenshotPath">Saves the last frame, to check that both ways draw the same picture.</param>
    public static double MeasureBareLoop(int frames, string? screenshotPath = null) =>
        MeasureBareLoop(frames, ObjectCount, msaa: true, screenshotPath).WallMilliseconds;

    /// <summary>
    /// The bare loop drawing <paramref name="objectCount"/> meshes: milliseconds per frame of wall time and of
    /// main-thread CPU, to set beside the game drawing as many.
    /// </summary>
    public static unsafe (double WallMilliseconds, double CpuMilliseconds) MeasureBareLoop(int frames, int objectCount, bool msaa, string? screenshotPath = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(objectCount);
        // The window brings the graphics context, so it must be open before the shader, meshes and
        // material below are created.
        RaylibWindow.Open(_ => new WindowPlacement(0, 0, Width, Height), "Tundrels draw benchmark (bare)", vsync: false, msaa: msaa, verbose: false);
        Raylib.SetTargetFPS(0);
        var shader = new MeshShader();
        var cube = GpuMesh.Upload(Primitives.Cube());
        var sphere = GpuMesh.Upload(Primitives.Sphere());
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        try
        {
            var models = new Matrix4x4[objectCount];
            var meshes = new Raylib_cs.Mesh[objectCount];
            var colors = new Raylib_cs.Color[objectCount];
            for (var i = 0; i < objectCount; i++)
            {
                var (mesh, color, transform) = Placement(i);
                // System.Numerics keeps translation in the last row, raylib in the last column,
                // hence the transpose here and for the view and projection below.
                models[i] = Matrix4x4.Transpose(transform);
                // Relies on Primitives.Cube() comparing equal from call to call; otherwise cubes
                // would be drawn with the sphere's mesh.
                meshes[i] = (mesh == Primitives.Cube() ? cube : sphere).Native;
                colors[i] = RaylibColors.ToRaylib(Palette[color]);
            }

            // Left-handed look-at and an OpenGL-depth perspective, the conventions our camera uses.
            var view = Matrix4x4.CreateLookAtLeftHanded(Eye, Target, Vector3.UnitZ);
            // Dividing by 360 rather than 180 gives the half angle in radians: 60 degrees becomes
            // 30, and the focal factor is about 1.73.
            var focal = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            // Written for row vectors, so w takes the view-space z. After the divide, z = Near
            // gives -1 and z = Far gives 1.
            var projection = new Matrix4x4(
                focal * Height / Width, 0f, 0f, 0f,
                0f, focal, 0f, 0f,
                0f, 0f, (Far + Near) / (Far - Near), 1f,
                0f, 0f, -2f * Far * Near / (Far - Near), 0f);

            var clock = new Stopwatch();
            var cpuAtStart = TimeSpan.Zero;
            for (var frame = 0; frame < WarmupFrames + frames && !Raylib.WindowShouldClose(); frame++)
            {
                // Frames 0 to 29 are warm-up; both clocks start at the top of frame 30.
                if (frame == WarmupFrames)
                {
                    clock.Start();
                    cpuAtStart = MainThreadCpu.Now();
                }

                Raylib.BeginDrawing();
                Raylib.ClearBackground(RaylibColors.ToRaylib(Sky));
                // Flushes what raylib has batched before the matrices change under it.
                Rlgl.DrawRenderBatchActive();
                Rlgl.MatrixMode(MatrixMode.Projection);
                Rlgl.PushMatrix();
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
                Rlgl.MatrixMode(MatrixMode.ModelView);
                Rlgl.LoadIdentity();
                Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
                Rlgl.EnableDepthTest();

                // Uniforms go to the bound shader program and stay with it, so setting them once
                // per frame serves all the DrawMesh calls below.
                Rlgl.EnableShader(shader.Shader.Id);
                shader.SetScene(LightTravel, Color.White, Ambient, Eye, null, 0f, 1f);
                shader.SetSurface(isUnlit: false, useVertexColors: true);
                Rlgl.DisableShader();
                for (var i = 0; i < objectCount; i++)
                {
                    // All objects share one material. DrawMesh draws at once, so its colour can be
                    // overwritten for the next object.
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
                    Raylib.DrawMesh(meshes[i], material, models[i]);
                }

                Rlgl.DrawRenderBatchActive();
                Rlgl.MatrixMode(MatrixMode.Projection);
                // Balances the PushMatrix above, giving raylib its own projection back.
                Rlgl.PopMatrix();
                Rlgl.MatrixMode(MatrixMode.ModelView);
                Rlgl.LoadIdentity();
                Rlgl.DisableDepthTest();
                if (screenshotPath is not null && frame == WarmupFrames + frames - 1)
                {
                    // Stopped first so that reading back and saving the picture stays out of the
                    // wall time; the Stop after the loop then changes nothing.
                    clock.Stop();
                    RaylibHost.Capture(screenshotPath);
                }

                Raylib.EndDrawing();
            }

            clock.Stop();
            return (clock.Elapsed.TotalMilliseconds / frames, (MainThreadCpu.Now() - cpuAtStart).TotalMilliseconds / frames);
        }
        finally
        {
            // The material would unload our shader with itself; hand it back raylib's default first.
            material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            Raylib.UnloadMaterial(material);
            // GPU resources are released while the context still exists, so closing the window
            // comes last.
            cube.Dispose();
            sphere.Dispose();
            shader.Dispose();
            RaylibWindow.Close();
        }
    }

    private static Vector3 Target => Eye with { Y = 0f };

    /// <summary>Object <paramref name="index"/> of the grid: its mesh, palette colour and placement.</summary>
    private static (EngineMesh Mesh, int Color, Matrix4x4 Transform) Placement(int index)
    {
        // Index 47 falls in column 7, row 2: x = (7 - 9.5) * 1.2 = -3, z = 2.4, a sphere in
        // palette colour 2.
        var column = index % Columns;
        var row = index / Columns;
        var position = new Vector3((column - ((Columns - 1) * 0.5f)) * Spacing, 0.5f, row * Spacing);
        var rotation = Quaternion.CreateFromYawPitchRoll(index * 0.37f, index * 0.11f, 0f);
        var mesh = index % 2 == 0 ? Primitives.Cube() : Primitives.Sphere();
        // Rotation comes first, so each object turns about its own centre; the other order would
        // swing it around the world origin.
        return (mesh, index % Palette.Length, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
    }

    /// <summary>Wall time between the updates of two frames.</summary>
    private sealed class FrameTimer : Component
    {
        private readonly Stopwatch clock = new();
        private int frame;

        public int From { get; set; }

        public int To { get; set; }

        public TimeSpan Elapsed => clock.Elapsed;

        protected override void Update()
        {
            frame++;
            if (frame == From)
            {
                clock.Restart();
            }
            else if (frame == To)
            {
                clock.Stop();
            }
        }
    }
}
