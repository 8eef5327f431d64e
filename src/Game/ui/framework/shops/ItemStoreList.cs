using System.Reflection;

namespace MiraboltTools.Shops;

/// <summary>
/// The item stores of the game, one field each; the <see cref="Inventory"/> initialises every
/// store declared here. This game keeps its looks as seeds in the progress record, so it declares none.
/// </summary>
[Serializable]
public class ItemStoreList
{
    /// <summary>The stores set in this list's fields, in declaration order.</summary>
    public IEnumerable<ItemStore> Stores()
    {
        foreach (var field in GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetValue(this) is ItemStore store)
            {
                yield return store;
            }
        }
    }
}
