using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;

namespace Zorvan.Server.Scores.Limits;

/// <summary>Per-minute allowances per device (score posts) and per client address (every request).</summary>
public sealed class ScoreRateLimiter(IOptions<ScoreServiceOptions> options) : IDisposable
{
    private readonly PartitionedRateLimiter<string> perDevice = PerMinute(options.Value.DevicePostsPerMinute);
    private readonly PartitionedRateLimiter<string> perAddress = PerMinute(options.Value.AddressRequestsPerMinute);

    public bool TryAcquireForDevice(string deviceId) => TryAcquire(perDevice, deviceId);

    public bool TryAcquireForAddress(string address) => TryAcquire(perAddress, address);

    private static bool TryAcquire(PartitionedRateLimiter<string> limiter, string key)
    {
        using var lease = limiter.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    // The partitioned limiter refills its windows itself and drops idle ones, so no timer per key.
    private static PartitionedRateLimiter<string> PerMinute(int permits) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
            AutoReplenishment = false,
        }));

    public void Dispose()
    {
        perDevice.Dispose();
        perAddress.Dispose();
    }
}
