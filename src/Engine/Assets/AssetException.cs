namespace Tundrels.Engine.Assets;

/// <summary>An authored data file is missing or cannot be loaded. The message names the asset and its file.</summary>
public sealed class AssetException : Exception
{
    public AssetException(string message)
        : base(message)
    {
    }

    public AssetException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
