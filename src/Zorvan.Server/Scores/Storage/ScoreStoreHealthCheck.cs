using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Zorvan.Server.Scores.Storage;

/// <summary>Healthy while the store takes a write and gives it back.</summary>
public sealed class ScoreStoreHealthCheck(IScoreStore store) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            await store.ProbeWriteAsync(Environment.MachineName, cancellationToken);
            return HealthCheckResult.Healthy();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The reason stays out of the answer; it may name the database.
            return HealthCheckResult.Unhealthy("score store unreachable");
        }
    }
}
