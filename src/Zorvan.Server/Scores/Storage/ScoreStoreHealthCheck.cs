using Microsoft.Extensions.Diagnostics.HealthChecks;
using Zorvan.Server.Logging;

namespace Zorvan.Server.Scores.Storage;

/// <summary>Healthy while the store takes a write and gives it back.</summary>
public sealed class ScoreStoreHealthCheck(IScoreStore store, FailureLog failures) : IHealthCheck
{
    // One row per server process, so nodes sharing a database never read back each other's write.
    private static readonly string ProbeName = $"{Environment.MachineName}:{Environment.ProcessId}";

    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            await store.ProbeWriteAsync(ProbeName, cancellationToken);
            return HealthCheckResult.Healthy();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            failures.Failed("score store", error);
            // The reason stays out of the answer; it may name the database.
            return HealthCheckResult.Unhealthy("score store unreachable");
        }
    }
}
