namespace Zorvan.Server.Health;

/// <summary>Settings of the health checks (section "Health").</summary>
public sealed class HealthSettings
{
    public const string Section = "Health";

    /// <summary>Free space the data folder's disk must keep for the node to count as ready, in megabytes.</summary>
    public long MinFreeDiskMegabytes { get; set; } = 256;

    /// <summary>How often the node checks itself for the rooms' readiness, in seconds (at least 1).</summary>
    public double CheckSeconds { get; set; } = 5;
}
