namespace MiraboltTools.Datastores;

/// <summary>The saved state of one element, kept as JSON inside its store's record.</summary>
public abstract class ElementSave
{
}
