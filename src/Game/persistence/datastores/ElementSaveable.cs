namespace MiraboltTools.Datastores;

/// <summary>An element whose state is saved in its store's record.</summary>
public abstract class ElementSaveable : Element
{
    private StoreSave? storeSave;

    /// <summary>The store's record, given by the store before it initialises its elements.</summary>
    protected StoreSave StoreSave => storeSave
        ?? throw new InvalidOperationException($"Element '{Name}' ({Guid}) has no saved state yet; it is initialised by its store.");

    /// <summary>Writes the element's state into the store's record, in memory only; the store saves the file.</summary>
    public abstract void Save();

    internal void SetStoreSave(StoreSave save) => storeSave = save;
}
