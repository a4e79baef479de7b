/*
 * Pings Redis and turns the outcome into a health result; Redis errors and timeouts go to the
 * failure log and count as unhealthy.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;
using StackExchange.Redis;
using Zorvan.Server.Logging;

namespace Zorvan.Server.Rooms.Directory;

/// <summary>Ready while Redis, which holds the shared rooms, answers.</summary>
public sealed class RedisHealthCheck(IConnectionMultiplexer redis, FailureLog failures) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            // Cancelling the token ends the wait, not the ping itself; the cancellation exception
            // passes the catch below.
            await redis.GetDatabase().PingAsync().WaitAsync(cancellationToken);
            return HealthCheckResult.Healthy();
        }
        catch (Exception error) when (error is RedisException or TimeoutException)
        {
            failures.Failed("redis", error);
            return HealthCheckResult.Unhealthy("redis unreachable");
        }
    }
}
