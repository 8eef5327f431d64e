namespace Tundrels.Engine.Storage;

/// <summary>A file or directory holding the player's data could not be used. The message names it and says why.</summary>
public sealed class StorageException : Exception
{
    public StorageException(string message)
        : base(message)
    {
    }

    public StorageException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
