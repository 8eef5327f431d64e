using System.Numerics;
using System.Runtime.InteropServices;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>One corner of an interface quad, as <see cref="UiShader"/> reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UiVertex
{
    /// <summary>Screen pixels from the bottom-left.</summary>
    public Vector2 Position;

    /// <summary>Pixels along the box's own axes from its centre.</summary>
    public Vector2 Local;

    public Vector2 Uv;

    public Vector2 HalfSize;

    /// <summary>What the mode reads: see the shader.</summary>
    public Vector4 Shape;

    public float Mode;

    /// <summary>RGBA bytes, red first.</summary>
    public uint Fill;

    public uint Outline;

    public static uint Pack(Rendering.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }
}
