using MiraboltTools.Datastores;

namespace MiraboltTools.Shops.Items;

/// <summary>An item's saved state: the number of its <see cref="ItemElement.States"/>.</summary>
public sealed class ItemElementSave : ElementSave
{
    public int state;
}
