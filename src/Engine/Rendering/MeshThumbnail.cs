using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// Pictures of a mesh drawn in software, for icons: an orthographic view from the front (+z) turned
/// <c>yaw</c> degrees round the up axis (towards +x) and raised <c>pitch</c> degrees above the horizon,
/// as an engine camera there would see it. The whole mesh is fitted to the square with a small margin,
/// each face flat-shaded by one light fixed to the view, so the picture reads the same from any angle.
/// </summary>
public static class MeshThumbnail
{
    // Samples per pixel along each axis: 2 x 2 gives a one-pixel soft edge.
    private const int Samples = 2;
    private const float Margin = 0.05f;
    private const float Ambient = 0.45f;
    private const float Diffuse = 0.7f;

    // From over the viewer's left shoulder, in view space (x right, y up, z away from the viewer):
    // tops brightest, fronts nearly so, the right-hand sides in shade.
    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.6f, 0.7f, -0.4f));

    /// <summary>
    /// A <paramref name="size"/>-pixel square picture of <paramref name="mesh"/>; pixels nothing covers
    /// are <paramref name="background"/> (<see cref="Color.Clear"/> for a transparent one).
    /// </summary>
    public static Texture2D Render(Mesh mesh, int size, Color background, float yawDegrees = 30f, float pitchDegrees = 30f)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var texture = new Texture2D(size, size, background, $"Thumbnail {mesh.Name}");
        if (mesh.TriangleCount == 0)
        {
            return texture;
        }

        var resolution = size * Samples;
        var view = Project(mesh, resolution, yawDegrees, pitchDegrees);
        var shades = Shades(mesh, view);
        var depth = new float[resolution * resolution];
        var face = new int[resolution * resolution];
        Array.Fill(depth, float.PositiveInfinity);
        Array.Fill(face, -1);
        var indices = mesh.Indices;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            Rasterise(view[indices[t * 3]], view[indices[(t * 3) + 1]], view[indices[(t * 3) + 2]], t, resolution, depth, face);
        }

        texture.SetPixels(Resolve(face, shades, size, background));
        return texture;
    }

    /// <summary>The vertices in sample space: x and y in samples from the bottom-left, z the distance from the viewer.</summary>
    private static Vector3[] Project(Mesh mesh, int resolution, float yawDegrees, float pitchDegrees)
    {
        // The viewer looks back at the mesh, so its forward is the far side's direction: yaw 0 faces -z.
        var toView = Quaternion.Conjugate(Rotations.Euler(pitchDegrees, 180f + yawDegrees, 0f));
        var source = mesh.Vertices;
        var view = new Vector3[source.Length];
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < source.Length; i++)
        {
            view[i] = Vector3.Transform(source[i], toView);
            min = Vector2.Min(min, new Vector2(view[i].X, view[i].Y));
            max = Vector2.Max(max, new Vector2(view[i].X, view[i].Y));
        }

        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        var scale = extent > 1e-6f ? resolution * (1f - (2f * Margin)) / extent : 1f;
        var centre = (min + max) * 0.5f;
        var middle = resolution * 0.5f;
        for (var i = 0; i < view.Length; i++)
        {
            view[i] = new Vector3(((view[i].X - centre.X) * scale) + middle, ((view[i].Y - centre.Y) * scale) + middle, view[i].Z);
        }

        return view;
    }

    /// <summary>Each triangle's colour: the mean of its corners' colours, lit by its own face normal.</summary>
    private static Color[] Shades(Mesh mesh, Vector3[] view)
    {
        var indices = mesh.Indices;
        var colours = mesh.Colors;
        var shades = new Color[mesh.TriangleCount];
        for (var t = 0; t < shades.Length; t++)
        {
            int a = indices[t * 3], b = indices[(t * 3) + 1], c = indices[(t * 3) + 2];

            // Sample space keeps the view's axes and only scales x and y alike, so the normal's direction holds.
            var normal = Mesh.FaceNormal(view[a], view[b], view[c]);
            var light = Ambient + (Diffuse * MathF.Max(0f, Vector3.Dot(normal, TowardsLight)));
            var colour = colours.IsEmpty ? Vector3.One : (Rgb(colours[a]) + Rgb(colours[b]) + Rgb(colours[c])) / 3f;
            colour = Vector3.Min(Vector3.One, colour * light);
            shades[t] = new Color(colour.X, colour.Y, colour.Z);
        }

        return shades;
    }

    private static Vector3 Rgb(Color colour) => new(colour.R, colour.G, colour.B);

    private static void Rasterise(Vector3 a, Vector3 b, Vector3 c, int triangle, int resolution, float[] depth, int[] face)
    {
        // Fronts wind counter-clockwise on screen (y up); backs and slivers draw nothing.
        var area = Edge(a, b, c.X, c.Y);
        if (area <= 1e-9f)
        {
            return;
        }

        var left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var right = Math.Min(resolution - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var bottom = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var top = Math.Min(resolution - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        var inverseArea = 1f / area;
        // Each edge function changes by a constant step along a row, so only the row's start is computed in full.
        float stepA = b.Y - c.Y, stepB = c.Y - a.Y, stepC = a.Y - b.Y;
        for (var y = bottom; y <= top; y++)
        {
            var sy = y + 0.5f;
            var wa = Edge(b, c, left + 0.5f, sy) - stepA;
            var wb = Edge(c, a, left + 0.5f, sy) - stepB;
            var wc = Edge(a, b, left + 0.5f, sy) - stepC;
            for (var x = left; x <= right; x++)
            {
                wa += stepA;
                wb += stepB;
                wc += stepC;
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }

                var z = ((wa * a.Z) + (wb * b.Z) + (wc * c.Z)) * inverseArea;
                var at = (y * resolution) + x;
                if (z < depth[at])
                {
                    depth[at] = z;
                    face[at] = triangle;
                }
            }
        }
    }

    // Twice the signed area of (from, to, point): positive when the point lies to the left of from → to.
    private static float Edge(Vector3 from, Vector3 to, float x, float y) =>
        ((to.X - from.X) * (y - from.Y)) - ((to.Y - from.Y) * (x - from.X));

    /// <summary>Averages each pixel's samples with straight alpha, so a transparent background leaves clean edges.</summary>
    private static Color[] Resolve(int[] face, Color[] shades, int size, Color background)
    {
        var resolution = size * Samples;
        var pixels = new Color[size * size];
        const float Share = 1f / (Samples * Samples);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, alpha = 0f;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var hit = face[(((y * Samples) + sy) * resolution) + (x * Samples) + sx];
                        var colour = hit >= 0 ? shades[hit] : background;
                        r += colour.R * colour.A;
                        g += colour.G * colour.A;
                        b += colour.B * colour.A;
                        alpha += colour.A;
                    }
                }

                pixels[(y * size) + x] = alpha > 0f ? new Color(r / alpha, g / alpha, b / alpha, alpha * Share) : Color.Clear;
            }
        }

        return pixels;
    }
}
