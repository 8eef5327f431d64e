using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Sends raylib's warnings and errors to our log. With a callback installed raylib also no longer
/// ends the process on a fatal error, so a failed window start can become a readable exception.
/// </summary>
internal static unsafe class RaylibLog
{
    private static readonly Lock Gate = new();
    private static readonly Queue<string> Recent = new();
    private static bool installed;

    /// <summary>The last few warnings and errors, oldest first, for explaining a failure.</summary>
    public static string RecentProblems()
    {
        lock (Gate)
        {
            return string.Join("; ", Recent);
        }
    }

    public static bool FatalSeen { get; private set; }

    /// <summary>Set while InitWindow runs.</summary>
    public static bool Opening { get; set; }

    /// <summary>Warnings pass to the log as warnings; otherwise as debug lines, kept for explaining a failed start.</summary>
    public static bool Verbose { get; private set; }

    public static void Install(bool verbose)
    {
        lock (Gate)
        {
            Recent.Clear();
            FatalSeen = false;
            Verbose = verbose;
            if (installed)
            {
                return;
            }

            installed = true;
        }

        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    private static bool IsStartFailure(string message) =>
        message.Contains("GLFW: Failed to initialize", StringComparison.Ordinal) ||
        message.Contains("PLATFORM: Failed to initialize", StringComparison.Ordinal) ||
        message.Contains("GLFW: Failed to determine Monitor", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            var message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            lock (Gate)
            {
                Recent.Enqueue(message);
                while (Recent.Count > 4)
                {
                    Recent.Dequeue();
                }

                FatalSeen |= level >= (int)TraceLogLevel.Fatal;
            }

            if (level >= (int)TraceLogLevel.Error)
            {
                Log.Error(message);
            }
            else if (level >= (int)TraceLogLevel.Warning && Verbose)
            {
                Log.Warning(message);
            }
            else
            {
                Log.Debug(message);
            }

            // raylib does not stop after these and crashes a moment later inside InitWindow;
            // leaving now at least says why. The display check before InitWindow catches most cases.
            if (Opening && IsStartFailure(message))
            {
                Log.Error($"Could not open a window: {RecentProblems()} ({RaylibWindow.Hint}).");
                Environment.Exit(1);
            }
        }
        catch (Exception)
        {
            // A log line is not worth a crash.
        }
    }
}
