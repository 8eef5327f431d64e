/*
 * Opens the window and, if wanted, the sound device, then repeats one fixed frame order until the
 * window closes, the world asks to quit or the frame limit is reached: toggle keys, screen size,
 * input, tick, sound, drawing, buffer swap. Input is scaled by the screen size set just before it,
 * and the renderer draws what the tick left behind. The costs of each frame go to the overlay and,
 * on request, to a timing report. Teardown runs in a set order even after an exception: renderer,
 * placement callback, silent audio, window, sound device.
 */
using Raylib_cs;
using Tundrels.Engine.Audio;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Hosting;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Runs a world in a window: each frame it feeds input and the window size to the world, ticks
/// it by the real frame time and draws what its render world holds.
/// </summary>
public sealed class RaylibHost(RaylibHostOptions? options = null)
{
    public RaylibHostOptions Options { get; } = options ?? new RaylibHostOptions();

    public int FramesRun { get; private set; }

    /// <summary>Runs until the window closes or <see cref="RaylibHostOptions.MaxFrames"/> have run.</summary>
    /// <returns>0, or 1 when the screenshot could not be saved.</returns>
    /// <exception cref="WindowException">No window could be opened.</exception>
    public int Run(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var throttled = !Options.Unthrottled;
        var multisampled = RaylibWindow.Open(Options.ChoosePlacement, Options.Title, vsync: throttled, msaa: Options.Multisampling, Options.Verbose);
        var windowed = RaylibWindow.Windowed();
        // Declared outside the try, so it is disposed after the finally block, when the world has
        // already been moved to its silent backend.
        using var audio = Options.Sound ? RaylibAudio.TryOpen(Options.Verbose) : null;
        try
        {
            if (audio is not null)
            {
                AudioWorld.Of(world).UseBackend(audio);
            }

            Raylib.SetTargetFPS(throttled ? Math.Max(0, Options.TargetFps) : 0);
            // Disposed on leaving the try, before the finally closes the window, because freeing
            // meshes and textures needs the window's OpenGL context.
            using var renderer = new RaylibRenderer(Options.ResolvedFontPath, Options.ResolvedBoldFontPath);
            world.Rendering.Settings.GpuSkinning = renderer.SupportsGpuSkinning;
            world.Rendering.Settings.Multisampled = multisampled;
            var input = new RaylibInput();
            var screenshot = Options.ScreenshotPath;
            var saved = true;
            var captured = false;
            var stats = new FrameStatsOverlay();
            var timing = Options.ReportTiming ? new FrameTiming(Options.MaxFrames) { Multisampled = multisampled } : null;
            FramesRun = 0;
            // The limit is tested before each frame, so a MaxFrames of 0 runs none and leaves any
            // screenshot to the extra draw below.
            while (!Raylib.WindowShouldClose() && !world.QuitRequested && !(Options.MaxFrames is int max && FramesRun >= max))
            {
                world.MakeCurrent();
                windowed = ToggleFullscreenOnKeys(windowed);
                var width = Raylib.GetRenderWidth();
                var height = Raylib.GetRenderHeight();

                // A minimised window reports no size; keep the last one.
                if (width > 0 && height > 0)
                {
                    world.Screen.SetSize(width, height);
                }

                // Counting starts here and stops right after EndDrawing, so what the statistics
                // calls allocate themselves is not charged to a frame.
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                var tickStart = System.Diagnostics.Stopwatch.GetTimestamp();
                stats.PollToggle();
                input.Feed(world.Input, world.Screen.Width, world.Screen.Height);
                world.Tick(Raylib.GetFrameTime());
                audio?.Update();
                var tickTime = System.Diagnostics.Stopwatch.GetTimestamp() - tickStart;

                // FramesRun still counts only finished frames here: with MaxFrames 3, the last
                // frame is the one that starts at 2, since 2 + 1 >= 3.
                var last = Options.MaxFrames is int limit && FramesRun + 1 >= limit;
                Raylib.BeginDrawing();
                renderer.Render(world.Rendering);
                stats.Draw();
                if (last && screenshot is not null)
                {
                    saved = Capture(screenshot);
                    captured = true;
                }

                // EndDrawing also waits for vsync or the frame cap, so in a throttled run this
                // time includes idling.
                var swapStart = System.Diagnostics.Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                var swapTime = System.Diagnostics.Stopwatch.GetTimestamp() - swapStart;
                var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                stats.Record(tickTime, renderer.LastBuildTime, renderer.LastDrawTime, swapTime, renderer.LastDrawCalls, renderer.LastUploads, allocated);
                timing?.Frame(renderer.LastDrawCalls, tickTime, renderer.LastBuildTime, renderer.LastDrawTime, swapTime, renderer.LastInterfaceTime);
                timing?.Phase(Options.TimedPhase?.Invoke() ?? false, allocated);
                FramesRun++;
            }

            if (timing is not null)
            {
                timing.Finish();
                Console.WriteLine(timing.ToString());
            }

            // Closed early or never limited: draw the final state once more to have something to save.
            if (screenshot is not null && !captured)
            {
                // No tick precedes this draw, and it counts neither in FramesRun nor in the
                // timing, which is already finished. The stats overlay is left out too.
                Raylib.BeginDrawing();
                renderer.Render(world.Rendering);
                saved = Capture(screenshot);
                Raylib.EndDrawing();
            }

            return saved ? 0 : 1;
        }
        finally
        {
            // The placement is read from the live window, so this must come before Close.
            Options.PlacementChanged?.Invoke(RaylibWindow.Current(windowed));
            if (audio is not null)
            {
                AudioWorld.Of(world).UseSilentBackend();
            }

            RaylibWindow.Close();
        }
    }

    /// <summary>F11 or Alt+Enter; returns the window to come back to, remembered as full-screen starts.</summary>
    private WindowPlacement ToggleFullscreenOnKeys(WindowPlacement windowed)
    {
        // While windowed, the placement is refreshed each frame, so moves and resizes are kept. In
        // full screen the remembered one is passed through unchanged, as the window then has the
        // full-screen bounds.
        var before = RaylibWindow.IsFullscreen ? windowed : RaylibWindow.Windowed();
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !(alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            return before;
        }

        RaylibWindow.ToggleFullscreen();
        Options.PlacementChanged?.Invoke(RaylibWindow.Current(before));
        return before;
    }

    /// <summary>Saves the frame drawn so far; called before EndDrawing, while the back buffer still holds it.</summary>
    internal static bool Capture(string path)
    {
        // raylib batches its draws; without this flush, those still queued would be missing from
        // the pixels read back.
        Rlgl.DrawRenderBatchActive();
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            var directory = Path.GetDirectoryName(fullPath);
            // The directory is null when the path is a bare root, which leaves nothing to create.
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not save the screenshot to '{path}': {error.Message}");
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
            {
                Log.Error($"Could not save the screenshot to '{fullPath}' (is the folder writable? the name should end in .png).");
                return false;
            }
        }
        finally
        {
            // The pixels live in native memory that the garbage collector does not free, so they
            // are released whether or not the export worked.
            Raylib.UnloadImage(image);
        }

        Log.Info($"Saved a screenshot to {fullPath}");
        return true;
    }
}
