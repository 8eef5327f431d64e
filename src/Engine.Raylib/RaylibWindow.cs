using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>Opens and closes the one raylib window, turning start-up failures into <see cref="WindowException"/>.</summary>
internal static unsafe class RaylibWindow
{
    public const string Hint = "is a display available? try xvfb-run";

    public static void Open(int width, int height, string title, bool vsync, bool msaa)
    {
        // raylib carries on after a failed platform start and crashes in its OpenGL set-up, so the
        // display is checked first, where a failure can still become an exception.
        CheckDisplay();
        try
        {
            RaylibLog.Install();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0) | (msaa ? ConfigFlags.Msaa4xHint : 0));
            RaylibLog.Opening = true;
            Raylib.InitWindow(width, height, title);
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

        // Escape belongs to the game (pause, back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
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
