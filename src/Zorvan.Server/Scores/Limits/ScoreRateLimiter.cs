using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;

namespace Zorvan.Server.Scores.Limits;

/// <summary>
/// Per-minute allowances: per authenticated player (writes), per client address (every request) and per address
/// for registrations, which create rows.
/// </summary>
public sealed class ScoreRateLimiter(IOptions<ScoreServiceOptions> options) : IDisposable
{
    private readonly PartitionedRateLimiter<string> perPlayer = PerMinute(options.Value.PlayerPostsPerMinute);
    private readonly PartitionedRateLimiter<string> perAddress = PerMinute(options.Value.AddressRequestsPerMinute);
    private readonly PartitionedRateLimiter<string> registrations = PerMinute(options.Value.AddressRegistrationsPerMinute);

    public bool TryAcquireForPlayer(string idUser) => TryAcquire(perPlayer, idUser);

    public bool TryAcquireForAddress(string address) => TryAcquire(perAddress, address);

    public bool TryAcquireRegistration(string address) => TryAcquire(registrations, address);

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
        perPlayer.Dispose();
        perAddress.Dispose();
        registrations.Dispose();
    }
}
