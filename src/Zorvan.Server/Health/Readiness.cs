using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Zorvan.Server.Health;

/// <summary>The outcome of the node's last periodic self-check, for the rooms to refuse new races while not ready.</summary>
public sealed class Readiness : IHealthCheckPublisher
{
    private volatile bool ready = true;

    /// <summary>True until a check finds the node unable to do its work (and again once it can).</summary>
    public bool IsReady => ready;

    public Task PublishAsync(HealthReport report, CancellationToken cancellationToken)
    {
        ready = report.Status == HealthStatus.Healthy;
        return Task.CompletedTask;
    }
}
