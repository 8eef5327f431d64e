/*
 * Reads the system's UTC clock in whole seconds through a stateless object.
 */
namespace MiraboltTools.EasyQuorAdvertisements;

public sealed class SystemAdsClock : IAdsClock
{
    public static readonly SystemAdsClock Instance = new();

    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
