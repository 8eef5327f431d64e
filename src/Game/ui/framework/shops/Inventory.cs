using MiraboltTools.Core.DesignPatterns;

namespace MiraboltTools.Shops;

/// <summary>Holds the game's item stores and loads them at its creation. The first inventory wins and survives scene loads.</summary>
public sealed class Inventory : Singleton<Inventory>
{
    public ItemStoreList itemStoreList = new();

    public ItemStoreList ItemStoreList => itemStoreList;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            return;
        }

        foreach (var store in itemStoreList.Stores())
        {
            store.Initialize();
        }
    }
}
