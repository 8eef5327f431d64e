using Tundrels.Engine.Assets;

namespace Tundrels.Modes;

/// <summary>A mode's tuning, authored in each of its level data assets as the "hazard" section.</summary>
public static class LevelTuning
{
    /// <summary>The <typeparamref name="T"/> authored in the level data asset <paramref name="levelAsset"/>.</summary>
    /// <exception cref="AssetException">The asset is missing or its tuning malformed.</exception>
    public static T Of<T>(AssetDatabase assets, string levelAsset)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(assets);
        return assets.Load<LevelAsset<T>>(levelAsset).hazard;
    }

    /// <summary>The part of a level data asset that holds the tuning.</summary>
    [Serializable]
    public sealed class LevelAsset<T>
        where T : new()
    {
        public T hazard = new();
    }
}
