/*
 * Redirects file descriptor 2 itself, so native libraries are silenced along with Console.Error,
 * for the whole process. Silence returns an object whose disposal restores stderr, or null when
 * nothing was redirected, which a using statement accepts.
 */
using System.Runtime.InteropServices;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Points the process's stderr at /dev/null while native code that writes there directly runs,
/// then puts it back. Only on Linux and the BSDs, where that chatter comes from.
/// </summary>
internal static partial class NativeStderr
{
    private const int StderrDescriptor = 2;
    private const int WriteOnly = 1;

    public static IDisposable? Silence()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        // Text still buffered must go out now, or it would end up in /dev/null.
        Console.Error.Flush();
        var saved = Dup(StderrDescriptor);
        var sink = Open("/dev/null", WriteOnly);
        // If any step fails, stderr stays as it was and only the descriptors that did open are
        // closed.
        if (saved < 0 || sink < 0 || Dup2(sink, StderrDescriptor) < 0)
        {
            CloseIfOpen(saved);
            CloseIfOpen(sink);
            return null;
        }

        // Descriptor 2 now refers to /dev/null by itself, so this one is spare.
        Close(sink);
        return new Restore(saved);
    }

    private static void CloseIfOpen(int descriptor)
    {
        if (descriptor >= 0)
        {
            Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    private sealed class Restore(int saved) : IDisposable
    {
        public void Dispose()
        {
            // Restoring comes before closing, because the saved descriptor is the way back to the
            // earlier stderr.
            Dup2(saved, StderrDescriptor);
            Close(saved);
        }
    }
}
