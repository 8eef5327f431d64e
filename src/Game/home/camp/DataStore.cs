using MiraboltTools.Datastores;

namespace MiraboltTools.Tycoons;

/// <summary>The camp's buildings; their levels and looks are saved together in the record named by its save name.</summary>
public class DataStore : StoreSaveable<DataElement>;
