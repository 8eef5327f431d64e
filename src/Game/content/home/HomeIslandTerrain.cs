using System.Numerics;
using System.Runtime.CompilerServices;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Home;

/// <summary>
/// The island's shape: a gently lumpy shore, a flat walking ring, a round hill towards the back, a
/// level clearing in front of it for the camp, and a beach sloping under the sea. The ground mesh is
/// a plain grid over it; the island colours it.
/// </summary>
internal sealed class HomeIslandTerrain(HomeIslandLook look)
{
    public const float SeaLevel = -0.35f;
    private const float GroundHeight = 0.3f;
    private const float HillHeight = 2.4f;
    private const float HillRadius = 5.5f;

    // The clearing's edge blends into the land around it over this width.
    private const float CampBlend = 1.6f;
    private const float SeaFloor = -1.8f;

    private static readonly ConditionalWeakTable<HomeIslandLook, Mesh> Grounds = new();

    /// <summary>How far the shore reaches in the direction of (x, z): lobes, so it never reads as a disc.</summary>
    public float ShoreRadius(float x, float z)
    {
        var angle = MathF.Atan2(z, x);
        return look.islandRadius * (1f + (0.07f * MathF.Sin(3f * angle)) + (0.045f * MathF.Sin((5f * angle) + 1.3f)));
    }

    public float Height(float x, float z)
    {
        var r = MathF.Sqrt((x * x) + (z * z));
        var shore = r / ShoreRadius(x, z);
        var fromHill = Vector2.Distance(new Vector2(x, z), new Vector2(look.hillX, look.hillZ));
        var hill = HillHeight * Smooth(1f - (fromHill / HillRadius));
        var bumps = 0.35f * GradientNoise.Perlin(x * 0.22f, z * 0.22f) * Smooth(1f - MathF.Abs(r - look.pathRadius) / 2.5f, invert: true);
        var land = MathX.Lerp(GroundHeight + hill + bumps, GroundHeight, CampFlatness(x, z));
        return shore < 0.78f ? land : MathX.Lerp(land, SeaFloor, (shore - 0.78f) / 0.4f);
    }

    /// <summary>Whether (x, z) lies in the camp's clearing, where nothing else may be put.</summary>
    public bool InCamp(float x, float z) => CampFlatness(x, z) > 0f;

    // 1 on the clearing, easing to 0 across its edge, so buildings stand level and the hill still rises behind.
    private float CampFlatness(float x, float z)
    {
        var fromCentre = Vector2.Distance(new Vector2(x, z), new Vector2(look.campX, look.campZ));
        return Smooth((look.campRadius + CampBlend - fromCentre) / CampBlend);
    }

    /// <summary>
    /// The ground grid before the island paints and jitters it. It follows from the look alone, so it is
    /// built once per look and shared (the island is rebuilt after every match; it only reads it).
    /// </summary>
    public Mesh GroundMesh() => Grounds.GetValue(look, _ => BuildGroundMesh());

    private Mesh BuildGroundMesh()
    {
        var builder = new MeshBuilder();
        var half = look.islandRadius * 1.25f;
        var cells = (int)MathF.Ceiling(2f * half / look.gridSpacing);
        var step = 2f * half / cells;
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                var x = -half + (i * step);
                var z = -half + (j * step);
                builder.AddVertex(new Vector3(x, Height(x, z), z), Vector3.UnitY);
            }
        }

        var row = cells + 1;
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                var a = (j * row) + i;
                var (b, c, d) = (a + 1, a + row, a + row + 1);

                // Counter-clockwise seen from above.
                builder.AddTriangle(a, b, c);
                builder.AddTriangle(b, d, c);
            }
        }

        return builder.ToMesh("Island Ground");
    }

    private static float Smooth(float t, bool invert = false)
    {
        var clamped = MathX.Clamp01(t);
        var eased = clamped * clamped * (3f - (2f * clamped));
        return invert ? 1f - eased : eased;
    }
}
