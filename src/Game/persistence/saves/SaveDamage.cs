using System.Runtime.CompilerServices;
using Tundrels.Engine.Storage;

namespace MiraboltTools.Core.Saves.SaveSystems;

/// <summary>
/// The saves of one data directory that could not be read this run and were kept aside, so the
/// game can tell the player once what happened and where the old file is.
/// </summary>
public sealed class SaveDamage
{
    private static readonly ConditionalWeakTable<FileStorage, SaveDamage> ByStorage = [];
    private readonly List<(string Record, string KeptAs)> kept = [];
    private readonly Lock gate = new();

    /// <summary>Record name and the full path of the file kept aside, in the order they were found.</summary>
    public IReadOnlyList<(string Record, string KeptAs)> Kept
    {
        get
        {
            lock (gate)
            {
                return [.. kept];
            }
        }
    }

    /// <summary>Whether a notice about these has been shown already this run.</summary>
    public bool Told { get; set; }

    public static SaveDamage Of(FileStorage storage) => ByStorage.GetValue(storage, static _ => new SaveDamage());

    internal void Add(string record, string keptAs)
    {
        lock (gate)
        {
            kept.Add((record, keptAs));
        }
    }
}
