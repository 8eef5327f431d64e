/*
 * Turns the authored progression, which holds only level names, into a LevelProgression holding
 * loaded level data. Progression walks the loops and steps and resolves each name through
 * LoadLevel, which checks the id against LevelIds, picks the data class from the file's kind,
 * fills it and checks its scene against the hazard modes. Nothing is cached here between calls,
 * and one bad level named by the progression makes the whole load throw.
 */
using SmartGame.Levels;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Serialization;
using Tundrels.Levels;
using Tundrels.Modes;

namespace Tundrels.Content;

/// <summary>
/// Reads the level progression ("game/level_progression") and the level data it names
/// ("levels/&lt;name&gt;"), each tagged with its kind so the right data class is made.
/// </summary>
public static class LevelCatalog
{
    public const string ProgressionAssetName = "game/level_progression";
    public const string LevelsFolder = "levels";

    public static LevelProgression Progression(AssetDatabase assets)
    {
        var authored = assets.Load<ProgressionAsset>(ProgressionAssetName);
        var levels = new Dictionary<string, LevelData>(StringComparer.Ordinal);
        // Loads a name on first use and then returns the same instance, so a level named by the
        // default and by two steps is loaded once and shared; a change to it would show in all
        // three places.
        LevelData Level(string name) => levels.TryGetValue(name, out var level) ? level : levels[name] = LoadLevel(assets, name);

        var progression = new LevelProgression { Seed = authored.seed };
        // An empty default is allowed and leaves DefaultLevel as LevelProgression set it.
        if (!string.IsNullOrEmpty(authored.defaultLevel))
        {
            progression.DefaultLevel = Level(authored.defaultLevel);
        }

        foreach (var loop in authored.loops)
        {
            var built = new LevelProgression.Loop { LevelMin = loop.levelMin };
            foreach (var step in loop.steps)
            {
                var builtStep = new LevelProgression.Step();
                builtStep.Levels.AddRange(step.levels.Select(Level));
                built.Steps.Add(builtStep);
            }

            progression.Loops.Add(built);
        }

        return progression;
    }

    /// <summary>The ids of every shipped level: the names of the files in the levels folder, sorted.</summary>
    public static IReadOnlyList<string> LevelIds(AssetDatabase assets)
    {
        var folder = Path.Combine(assets.Root, LevelsFolder);
        return Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*.json").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>The level with <paramref name="id"/>, one of <see cref="LevelIds"/>.</summary>
    /// <exception cref="AssetException">There is no such level, or its file is malformed.</exception>
    public static LevelData LoadLevel(AssetDatabase assets, string id)
    {
        // The ordinal match makes ids case-sensitive even where the file system is not: with
        // "meadow.json" on disk, "Meadow" is refused. The folder is listed again on each call.
        if (!LevelIds(assets).Contains(id, StringComparer.Ordinal))
        {
            throw new AssetException($"Asset '{LevelsFolder}/{id}': there is no level with id '{id}' in {Path.Combine(assets.Root, LevelsFolder)}.");
        }

        var assetName = $"{LevelsFolder}/{id}";
        // This first read takes just the kind, because an object of the right class must exist
        // before the second read can fill it. An empty kind ends in the unknown kind exception.
        var kind = assets.Load<LevelKind>(assetName).kind;
        LevelDataBase level = kind switch
        {
            "default" => new LevelDataDefault(),
            "bonus" => new LevelDataBonus(),
            _ => throw new AssetException($"Asset '{assetName}' ({assets.PathOf(assetName)}): unknown level kind '{kind}'; expected \"default\" or \"bonus\"."),
        };
        var path = assets.PathOf(assetName);
        try
        {
            Json.Populate(File.ReadAllText(path), level, path);
        }
        catch (JsonDataException ex)
        {
            throw new AssetException($"Asset '{assetName}' could not be loaded. {ex.Message}", ex);
        }
        var scene = level.SceneName;
        var mode = HazardModes.OfScene(scene);
        if (mode is null)
        {
            var known = string.Join("; ", HazardModes.All.Select(each => $"{each.Name}: {string.Join(", ", each.Scenes.Keys)}"));
            throw new AssetException($"Asset '{assetName}' ({path}): field 'sceneName' is '{scene}', which no hazard mode builds ({known}).");
        }

        // Runs last because the mode is known only once the level's scene name has been read; if
        // it throws, no level is returned.
        mode.LoadTuning(assets, assetName);
        return level;
    }

    [Serializable]
    public sealed class ProgressionAsset
    {
        public int seed;
        public string defaultLevel = "";
        public List<LoopAsset> loops = [];
    }

    [Serializable]
    public sealed class LoopAsset
    {
        public int levelMin;
        public List<StepAsset> steps = [];
    }

    [Serializable]
    public sealed class StepAsset
    {
        public List<string> levels = [];
    }

    [Serializable]
    public sealed class LevelKind
    {
        public string kind = "";
    }
}
