namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>The wall clock the advert cool-down is measured on; it keeps running while the game is paused or in the background.</summary>
public interface IAdsClock
{
    /// <summary>Now, UTC, in Unix seconds.</summary>
    long UnixSeconds { get; }
}
