using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Modes;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules;

/// <summary>The flag material of each mode's level points, painted the first time a point of that mode is laid out.</summary>
internal static class ModeEmblems
{
    private static readonly WorldLocal<Dictionary<HazardMode, Material?>> PaintedPerWorld = new(static () => []);

    /// <summary>The emblem material for a level built by the scene <paramref name="sceneName"/>; null for a plain flag.</summary>
    public static Material? Of(string sceneName)
    {
        if (HazardModes.OfScene(sceneName) is not { } mode)
        {
            return null;
        }

        var painted = PaintedPerWorld.Value;
        if (!painted.TryGetValue(mode, out var material))
        {
            material = mode.PaintEmblem() is { } texture ? new Material($"Emblem {mode.Name}", Color.White, texture) { Unlit = true } : null;
            painted[mode] = material;
        }

        return material;
    }
}
