/*
 * Checks how an inventory merges the states authored in an item store with the states saved on
 * disk. The test writes a save first, waits for it to reach the disk, then activates an Inventory
 * holding the parsed store and compares the merged states. It then changes one item, saves through
 * the store and reads the file back with a fresh StoreSave. Both sides meet because the authored
 * JSON carries the same SaveName.
 */
using MiraboltTools.Datastores;
using MiraboltTools.Shops;
using Tundrels.Engine;
using Tundrels.Engine.Serialization;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Persistence;
using static MiraboltTools.Shops.Items.ItemElement;

namespace Tundrels.Tests.Menus;

public sealed class InventoryTests : HostedWorld, IDisposable
{
    private const string SaveName = "5d0c9a3e-7b1f-4e2a-9c6d-8f3b2a1e0d4c";

    // As authored: hats start unlocked, the scarf locked.
    private const string Authored = "{\"elements\":["
        + "{\"guid\":\"cap\",\"_name\":\"Cap\",\"defaultState\":1},"
        + "{\"guid\":\"beanie\",\"_name\":\"Beanie\",\"defaultState\":1},"
        + "{\"guid\":\"crown\",\"_name\":\"Crown\",\"defaultState\":1},"
        + "{\"guid\":\"scarf\",\"_name\":\"Scarf\",\"defaultState\":0}],"
        + "\"saveName\":\"" + SaveName + "\"}";

    private readonly string directory = Directory.CreateTempSubdirectory("tundrels-inventory-").FullName;

    public InventoryTests() => World.DataDirectory = directory;

    [Fact]
    public void TheInventoryLoadsItsStoresAndASavedStateNeverGoesBelowTheDefault()
    {
        var saved = StoreSave.Create(SaveName);
        saved.SetData("cap", "{\"state\":2}");
        saved.SetData("beanie", "{\"state\":0}");
        saved.SetData("crown", "{\"state\":9}");
        saved.Save();
        SaveWorld.WaitForSaves();
        var hats = Json.FromJson<ItemStore>(Authored);

        var obj = new SceneObject("Inventory");
        // The object stays inactive until itemStoreList is set, so the component does not become
        // active without its stores.
        obj.SetActive(false);
        obj.AddComponent<Inventory>().itemStoreList = new Wardrobe { hats = hats };
        obj.SetActive(true);

        // Owned beats unlocked; locked is lifted to unlocked; a damaged number is the furthest state; never saved keeps the default.
        Assert.Equal([States.Owned, States.Unlocked, States.Equipped, States.Locked], hats.Elements.Select(item => item.State));

        // The lookup uses the authored name "Scarf", while the save is keyed by the guid "scarf".
        // Equipped is written as the number 3.
        hats.GetElementByName("Scarf")!.State = States.Equipped;
        hats.Save();
        SaveWorld.WaitForSaves();
        var reloaded = StoreSave.Create(SaveName);
        reloaded.Load();
        Assert.Equal("{\"state\":3}", reloaded.GetData("scarf"));
    }

    void IDisposable.Dispose()
    {
        Dispose();
        // Pending saves are waited for before the delete, since a late write would still need the
        // directory.
        SaveWorld.WaitForSaves();
        Directory.Delete(directory, recursive: true);
    }

    private sealed class Wardrobe : ItemStoreList
    {
        public ItemStore? hats;
    }
}
