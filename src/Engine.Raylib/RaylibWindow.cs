using System.Runtime.InteropServices;
using Raylib_cs;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Hosting;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>Opens and closes the one raylib window, turning start-up failures into <see cref="WindowException"/>.</summary>
internal static unsafe class RaylibWindow
{
    public const string Hint = "is a display available? try xvfb-run";

    /// <param name="msaa">Smoothed edges: as asked, or for null, only when the renderer is not a software one.</param>
    /// <returns>Whether the window has smoothed edges.</returns>
    public static bool Open(Func<IReadOnlyList<WindowPlacement>, WindowPlacement> choose, string title, bool vsync, bool? msaa, bool verbose)
    {
        // Which renderer drives the window is known only once one is open: a first window without
        // smoothing tells, and a graphics card gets a second one with it (it is still hidden).
        var smooth = msaa ?? false;
        OpenHidden(title, vsync, smooth, verbose);
        if (msaa is null)
        {
            var renderer = GlRenderer.Name();
            smooth = !GlRenderer.IsSoftware(renderer);
            Log.Info(smooth ? $"Smoothed edges on ({renderer})." : $"Smoothed edges off: '{renderer}' renders in software.");
            if (smooth)
            {
                Close();
                OpenHidden(title, vsync, smooth, verbose);
            }
        }

        // Escape belongs to the game (pause, back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        Place(choose(Monitors()));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return smooth;
    }

    private static void OpenHidden(string title, bool vsync, bool msaa, bool verbose)
    {
        // raylib carries on after a failed platform start and crashes in its OpenGL set-up, so the
        // display is checked first, where a failure can still become an exception.
        CheckDisplay();
        try
        {
            RaylibLog.Install(verbose);

            // Opened hidden: the monitors are known only once the window library runs, and the
            // window should appear where it belongs rather than jump there.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (vsync ? ConfigFlags.VSyncHint : 0) | (msaa ? ConfigFlags.Msaa4xHint : 0));
            RaylibLog.Opening = true;
            Raylib.InitWindow(WindowSizing.DefaultWidth, WindowSizing.DefaultHeight, title);
        }
        catch (Exception error) when (error is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            throw new WindowException($"Could not open a window: the native raylib library did not load ({error.Message}).", error);
        }
        finally
        {
            RaylibLog.Opening = false;
        }

        if (!Raylib.IsWindowReady() || RaylibLog.FatalSeen)
        {
            var problems = RaylibLog.RecentProblems();
            Close();
            throw new WindowException($"Could not open a window: {(problems.Length > 0 ? problems : "no OpenGL 3.3 context")} ({Hint}).");
        }
    }

    /// <summary>Every monitor's bounds, the one the window is on first.</summary>
    public static IReadOnlyList<WindowPlacement> Monitors()
    {
        var count = Raylib.GetMonitorCount();
        var current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, Math.Max(0, count - 1));
        var monitors = new List<WindowPlacement>(count);
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            var bounds = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                monitors.Insert(i == current ? 0 : monitors.Count, bounds);
            }
        }

        return monitors;
    }

    /// <summary>Where the window is; in full-screen, the window it goes back to.</summary>
    public static WindowPlacement Current(WindowPlacement windowed) =>
        IsFullscreen ? windowed with { Fullscreen = true } : Windowed();

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static WindowPlacement Windowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private static void Place(WindowPlacement placement)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>On X11 systems, that DISPLAY is set and an X server answers on it.</summary>
    private static void CheckDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            throw new WindowException($"Could not open a window: DISPLAY is not set, so there is no X display to open it on ({Hint}).");
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            throw new WindowException($"Could not open a window: libX11.so.6 is not installed ({Hint}).");
        }

        // The library stays loaded: the window code opens it again right after.
        var openDisplay = (delegate* unmanaged<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var connection = openDisplay(null);
        if (connection == 0)
        {
            throw new WindowException($"Could not open a window: the X display '{display}' does not answer ({Hint}).");
        }

        closeDisplay(connection);
    }
}
