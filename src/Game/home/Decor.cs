using Tundrels.Engine;

namespace Tundrels.Levels.MenuHomes;

/// <summary>A decoration a level point may show, placed or not by a draw seeded with the level, so a level always looks the same.</summary>
[Serializable]
public sealed class Decor
{
    public SceneObject? decorTemplate;
    public float percent = 1f;

    /// <summary>The draw for <paramref name="seed"/>, 0 to 99; the decor shows when it is at most <see cref="percent"/> × 100.</summary>
    public static int Draw(int seed) => new Random(seed).Next(100);

    /// <summary>Copies the decor under <paramref name="parent"/> when the seeded draw allows; none otherwise.</summary>
    public SceneObject? Spawn(Transform parent, int seed)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (decorTemplate is null || percent * 100f < Draw(seed))
        {
            return null;
        }

        return parent.SceneObject.World.Instantiate(decorTemplate, parent);
    }
}
