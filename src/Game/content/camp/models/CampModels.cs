using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Camp;

/// <summary>
/// The camp's buildings as models: per kind a ladder of stages from level 0 (before anything was bought)
/// up, each bought level in one of <see cref="CampPalette.Looks"/> looks. Every stage stands on its ground
/// centre, facing +z, within <see cref="Reach"/> of it and <see cref="MaxHeight"/> tall.
/// </summary>
internal static class CampModels
{
    public const string Campfire = "campfire", Tents = "tents", Watchtower = "watchtower",
        Well = "well", Garden = "garden", Flag = "flag";

    public const float MaxHeight = 5f;

    private static readonly Dictionary<string, Building> Buildings = new(StringComparer.Ordinal)
    {
        [Campfire] = new(CampfireModel.Levels, false, 1.8f, CampfireModel.Build),
        [Tents] = new(TentsModel.Levels, true, 2.3f, TentsModel.Build),
        [Watchtower] = new(WatchtowerModel.Levels, false, 1.8f, WatchtowerModel.Build),
        [Well] = new(WellModel.Levels, false, 1.8f, WellModel.Build),
        [Garden] = new(GardenModel.Levels, true, 2.3f, GardenModel.Build),
        [Flag] = new(FlagModel.Levels, false, 1.8f, FlagModel.Build),
    };

    /// <summary>The kinds, in the order above.</summary>
    public static IReadOnlyList<string> Kinds { get; } = [Campfire, Tents, Watchtower, Well, Garden, Flag];

    /// <summary>Levels including level 0.</summary>
    public static int LevelCount(string kind) => Of(kind).Levels;

    /// <summary>Whether stages add up (each shows with all below it) rather than replace each other.</summary>
    public static bool Additive(string kind) => Of(kind).Additive;

    /// <summary>How far from its centre a kind may reach on the ground.</summary>
    public static float Reach(string kind) => Of(kind).Reach;

    /// <summary>
    /// The stage mesh of <paramref name="level"/> in look <paramref name="look"/> (ignored at level 0),
    /// vertex coloured, in the building's local space; built afresh each call, so callers may change it.
    /// </summary>
    public static Mesh Stage(string kind, int level, int look)
    {
        var building = Of(kind);
        if ((uint)level >= (uint)building.Levels)
        {
            throw new ArgumentException($"The {kind} has levels 0 to {building.Levels - 1}, not {level}.", nameof(level));
        }

        if (level > 0 && (uint)look >= CampPalette.Looks)
        {
            throw new ArgumentException($"The {kind} comes in looks 0 to {CampPalette.Looks - 1}, not {look}.", nameof(look));
        }

        var pieces = new CampPieces();
        building.Build(pieces, level, level == 0 ? CampPalette.Natural : CampPalette.Of(look));
        return pieces.ToMesh(level == 0 ? $"{kind} 0" : $"{kind} {level} look {look}");
    }

    private static Building Of(string kind) =>
        Buildings.TryGetValue(kind ?? "", out var building)
            ? building
            : throw new ArgumentException($"'{kind}' is not a camp building; the kinds are {string.Join(", ", Kinds)}.", nameof(kind));

    private sealed record Building(int Levels, bool Additive, float Reach, Action<CampPieces, int, CampPalette> Build);
}
