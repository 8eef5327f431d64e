using MiraboltTools.Tycoons;
using Tundrels.Engine;
using Tundrels.Engine.Assets;

namespace Tundrels.Content.Camp;

/// <summary>The camp's buildings and prices ("camp/store"), loaded with their saved levels by the manager that lasts the run.</summary>
public static class CampStore
{
    public const string AssetName = "camp/store";

    public static TycoonManager Build(AssetDatabase assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var obj = new SceneObject(nameof(TycoonManager));

        // The store is in place before the manager wakes, which is when it loads the saved states.
        obj.SetActive(false);
        obj.AddComponent<TycoonManager>().dataStore = assets.Load<DataStore>(AssetName);
        obj.SetActive(true);
        return TycoonManager.Instance ?? throw new InvalidOperationException("The camp's manager did not start.");
    }
}
