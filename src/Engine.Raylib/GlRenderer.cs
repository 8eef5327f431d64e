using System.Runtime.InteropServices;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>The OpenGL renderer behind the open window, by the name its driver gives.</summary>
internal static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    /// <summary>The driver's renderer string; empty when it cannot be asked.</summary>
    public static string Name()
    {
        foreach (var library in Libraries())
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            {
                var text = ((delegate* unmanaged<uint, byte*>)export)(GlRendererName);
                return text is null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
            }
        }

        return string.Empty;
    }

    /// <summary>Whether <paramref name="renderer"/> draws on the CPU; an unknown one counts as a graphics card.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static string[] Libraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
}
