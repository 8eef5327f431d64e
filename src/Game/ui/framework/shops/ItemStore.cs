using MiraboltTools.Datastores;
using MiraboltTools.Shops.Items;

namespace MiraboltTools.Shops;

/// <summary>A saved store of shop items: each item's state lives in the store's record.</summary>
public class ItemStore : StoreSaveable<ItemElement>;
