using System.Collections.Concurrent;
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Assets;

/// <summary>
/// Authored data shipped with the game: JSON files under <see cref="Root"/>, loaded by name
/// ("levels/level1" is levels/level1.json), each once per database.
/// </summary>
public sealed class AssetDatabase
{
    // One per world: some loaded assets hold run-time state (the camp's store keeps its levels), which
    // two games in one process must not share.
    private static readonly WorldLocal<AssetDatabase> s_default =
        new(static () => new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "assets")));

    private readonly ConcurrentDictionary<(string Name, Type Type), Lazy<object>> _cache = new();

    public AssetDatabase(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>The assets/ folder next to the game's executable, as the calling world loads it.</summary>
    public static AssetDatabase Default => s_default.Value;

    public string Root { get; }

    /// <summary>The asset's JSON as a <typeparamref name="T"/>; the same instance on every call.</summary>
    /// <param name="name">Path below <see cref="Root"/> without ".json", with '/' between folders.</param>
    /// <exception cref="AssetException">The file is missing, unreadable or not valid for <typeparamref name="T"/>.</exception>
    /// <exception cref="ArgumentException">The name is empty or points outside <see cref="Root"/>.</exception>
    public T Load<T>(string name)
        where T : class
    {
        var path = PathOf(name);

        // Lazy so that two threads asking at once still share one instance and one read.
        var entry = _cache.GetOrAdd((name, typeof(T)), _ => new Lazy<object>(() => Read<T>(name, path)));
        try
        {
            return (T)entry.Value;
        }
        catch (AssetException)
        {
            // A file added or fixed later (e.g. while editing data) gets another chance.
            _cache.TryRemove(new KeyValuePair<(string, Type), Lazy<object>>((name, typeof(T)), entry));
            throw;
        }
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Full path of the asset's JSON file, whether or not it exists.</summary>
    /// <exception cref="ArgumentException">The name is empty or points outside <see cref="Root"/>.</exception>
    public string PathOf(string name) => Resolve(name, "Asset name", ".json");

    /// <summary>Full path of a non-JSON asset file such as a font, e.g. "fonts/title.ttf".</summary>
    /// <exception cref="AssetException">The file does not exist.</exception>
    /// <exception cref="ArgumentException">The path is empty or points outside <see cref="Root"/>.</exception>
    public string FilePath(string relativeFile)
    {
        var path = Resolve(relativeFile, "Asset file", string.Empty);
        return File.Exists(path) ? path : throw new AssetException($"Asset file '{relativeFile}' not found: {path}");
    }

    private static T Read<T>(string name, string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new AssetException($"Asset '{name}' not found: {path}", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"Asset '{name}' could not be read from {path}: {ex.Message}", ex);
        }

        try
        {
            return Json.FromJson<T>(json, path);
        }
        catch (JsonDataException ex)
        {
            throw new AssetException($"Asset '{name}' could not be loaded. {ex.Message}", ex);
        }
    }

    private string Resolve(string name, string what, string extension)
    {
        ArgumentNullException.ThrowIfNull(name);
        var problem = NameProblem(name);
        if (problem is not null)
        {
            throw new ArgumentException($"{what} '{name}' is not allowed: {problem}.", nameof(name));
        }

        var path = Path.GetFullPath(Path.Combine(Root, name.Replace('/', Path.DirectorySeparatorChar) + extension));

        // Belt and braces: the checks above should already make this impossible.
        var rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        if (!path.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new ArgumentException($"{what} '{name}' is not allowed: it points outside {Root}.", nameof(name));
        }

        return path;
    }

    private static string? NameProblem(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return "it is empty";
        }

        if (name.Contains('\\') || name.Contains(':') || Path.IsPathRooted(name))
        {
            return "use a relative path with '/' between folders";
        }

        if (name.Any(char.IsControl))
        {
            return "it contains control characters";
        }

        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0)
            {
                return "it has an empty folder name";
            }

            if (segment is "." or "..")
            {
                return "'.' and '..' are not allowed";
            }
        }

        return null;
    }
}
