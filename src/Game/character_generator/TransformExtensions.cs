using Tundrels.Engine;

namespace CharacterGenerators;

/// <summary>Bone paths as the generator's parts name them.</summary>
public static class TransformExtensions
{
    /// <summary>The names from the top of the hierarchy down to <paramref name="current"/>, joined by "/".</summary>
    public static string GetPath(this Transform current) => GetPath(current, null);

    /// <summary>The path below <paramref name="to"/>: its child is the first name.</summary>
    public static string GetPath(this Transform current, Transform? to)
    {
        ArgumentNullException.ThrowIfNull(current);
        var names = new List<string>();
        for (var at = current; at is not null && at != to; at = at.Parent)
        {
            names.Add(at.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
