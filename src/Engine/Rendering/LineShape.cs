using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// A flat band on the ground from <see cref="StartPoint"/> to <see cref="EndPoint"/> (its object's space, drawn in
/// its xz plane): a warning line, a path, a zone's edge. It may fade from one colour to another, break
/// into dashes and soften its long edges, and it sits <see cref="Lift"/> above the plane so that the
/// ground under it never shows through. The mesh is rebuilt only when a setting changes.
/// </summary>
public sealed class LineShape : Renderer
{
    private static readonly Material Paint = new("Line Shape") { Unlit = true, Transparent = true };

    private readonly MeshBuilder builder = new();
    private readonly Mesh mesh = new();
    private Vector3 start;
    private Vector3 end = Vector3.UnitZ;
    private float width = 0.5f;
    private Color startColor = Color.White;
    private Color endColor = Color.White;
    private float dashLength;
    private float gapLength;
    private float edgeSoftness;
    private float lift = 0.02f;
    private bool dirty = true;

    // The most dashes the mesh has held, padding included, and the indices of the real ones now.
    private int keptDashes;
    private int drawnIndices;

    public Vector3 StartPoint { get => start; set => Set(ref start, value); }

    public Vector3 EndPoint { get => end; set => Set(ref end, value); }

    public float Width { get => width; set => Set(ref width, MathF.Max(0f, value)); }

    public Color StartColor { get => startColor; set => Set(ref startColor, value); }

    public Color EndColor { get => endColor; set => Set(ref endColor, value); }

    /// <summary>Length of each dash; 0 draws one unbroken band.</summary>
    public float DashLength { get => dashLength; set => Set(ref dashLength, MathF.Max(0f, value)); }

    public float GapLength { get => gapLength; set => Set(ref gapLength, MathF.Max(0f, value)); }

    /// <summary>Share of the width, on each side, over which the band fades out to its edge (0 to 0.5).</summary>
    public float EdgeSoftness { get => edgeSoftness; set => Set(ref edgeSoftness, Math.Clamp(value, 0f, 0.5f)); }

    /// <summary>Height above the object's plane.</summary>
    public float Lift { get => lift; set => Set(ref lift, value); }

    /// <summary>Drawn with this instead of the shared unlit paint when set; its colour tints the band's.</summary>
    public Material? Material { get; set; }

    /// <summary>The band as last built: for tests and tools that read the geometry.</summary>
    public Mesh Mesh
    {
        get
        {
            Rebuild();
            return mesh;
        }
    }

    internal override void Collect(RenderWorld world)
    {
        Rebuild();
        if (drawnIndices == 0)
        {
            return;
        }

        var localToWorld = Transform.LocalToWorldMatrix;
        world.AddCandidate(mesh, Material ?? Paint, localToWorld, mesh.Bounds.Transformed(localToWorld), SceneObject.Layer, new SubMesh(0, drawnIndices));
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }

    private void Rebuild()
    {
        if (!dirty)
        {
            return;
        }

        dirty = false;
        builder.Clear();
        var along = new Vector3(end.X - start.X, 0f, end.Z - start.Z);
        var length = along.Length();
        var drawn = length > 1e-5f && width > 0f;
        var forward = drawn ? along / length : Vector3.UnitZ;
        var side = new Vector3(forward.Z, 0f, -forward.X) * (width / 2f);
        var from = start with { Y = start.Y + lift };
        var dashes = 0;
        var lastEnd = 0f;
        if (drawn)
        {
            var period = dashLength > 0f ? dashLength + gapLength : length;
            var dash = dashLength > 0f ? dashLength : length;
            for (var at = 0f; at < length - 1e-5f; at += period)
            {
                lastEnd = MathF.Min(at + dash, length) / length;
                Dash(from, forward, side, at / length, lastEnd, length);
                dashes++;
            }
        }

        drawnIndices = builder.TriangleCount * 3;

        // Padded with dashes of no length to a power of two, and never below the most it held: a line growing
        // frame by frame, or shrunk to nothing and grown again for the next warning, keeps its mesh's size
        // (and its arrays, here and on the graphics card) but for a few steps the first time.
        keptDashes = Math.Max(keptDashes, dashes == 0 ? 0 : (int)BitOperations.RoundUpToPowerOf2((uint)dashes));
        for (var padding = keptDashes - dashes; padding > 0; padding--)
        {
            Dash(from, forward, side, lastEnd, lastEnd, length);
        }

        builder.WriteTo(mesh);
    }

    // One dash from t0 to t1 (shares of the length): a soft band is three strips across, a hard one a single quad.
    private void Dash(Vector3 from, Vector3 forward, Vector3 side, float t0, float t1, float length)
    {
        var near = from + (forward * (t0 * length));
        var far = from + (forward * (t1 * length));
        var nearColour = Color.Lerp(startColor, endColor, t0);
        var farColour = Color.Lerp(startColor, endColor, t1);
        ReadOnlySpan<float> across = edgeSoftness > 0f ? [-1f, -1f + (2f * edgeSoftness), 1f - (2f * edgeSoftness), 1f] : [-1f, 1f];
        var first = builder.VertexCount;
        foreach (var (point, colour) in (ReadOnlySpan<(Vector3, Color)>)[(near, nearColour), (far, farColour)])
        {
            for (var i = 0; i < across.Length; i++)
            {
                var edge = i == 0 || i == across.Length - 1;
                var faded = edge && edgeSoftness > 0f ? colour.WithAlpha(0f) : colour;
                builder.AddVertex(point + (side * across[i]), Vector3.UnitY, default, faded);
            }
        }

        // Counter-clockwise seen from above.
        var columns = across.Length;
        for (var i = 0; i < columns - 1; i++)
        {
            var a = first + i;
            var b = first + i + 1;
            var c = first + columns + i + 1;
            var d = first + columns + i;
            builder.AddTriangle(a, c, d);
            builder.AddTriangle(a, b, c);
        }
    }
}
