/*
 * Compares free space on the data folder's drive with the configured minimum; too little space, or
 * a drive that cannot be read, is passed to the failure log and reported as unhealthy.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Zorvan.Server.Logging;

namespace Zorvan.Server.Health;

/// <summary>Ready while the disk holding the data folder keeps the free space the settings ask for.</summary>
public sealed class DiskSpaceHealthCheck(string dataFolder, HealthSettings settings, FailureLog failures) : IHealthCheck
{
    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            // Integer division rounds down: 255.9 MB free counts as 255 and misses a minimum of
            // 256.
            var free = new DriveInfo(Path.GetFullPath(dataFolder)).AvailableFreeSpace / (1024 * 1024);
            if (free >= settings.MinFreeDiskMegabytes)
                return Task.FromResult(HealthCheckResult.Healthy());
            // Never thrown: the failure log keys on the exception's type, so a changing figure
            // starts no new line.
            failures.Failed("disk space", new IOException($"{free} MB free, below {settings.MinFreeDiskMegabytes} MB"));
            return Task.FromResult(HealthCheckResult.Unhealthy("disk space low"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            failures.Failed("disk space", error);
            return Task.FromResult(HealthCheckResult.Unhealthy("disk space unknown"));
        }
    }
}
