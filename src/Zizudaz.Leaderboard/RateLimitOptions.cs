namespace Zizudaz.Leaderboard;

/// <summary>Token buckets: a burst that refills at a steady rate. A request past them gets 429.</summary>
public sealed class RateLimitOptions
{
    /// <summary>Writes one device may send at once; the game itself sends one every 10 s at most.</summary>
    public int DeviceWriteBurst { get; set; } = 6;

    /// <summary>Seconds until a device earns one more write.</summary>
    public int DeviceWriteSeconds { get; set; } = 10;

    /// <summary>Writes from one address (many players may share one behind a router).</summary>
    public int AddressWriteBurst { get; set; } = 120;
    public int AddressWritesPerSecond { get; set; } = 10;

    public int AddressReadBurst { get; set; } = 600;
    public int AddressReadsPerSecond { get; set; } = 50;

    /// <summary>New entries (devices never seen before) one address may make within an hour; 0 for no limit.</summary>
    public int NewDevicesPerAddressPerHour { get; set; } = 10;
}
