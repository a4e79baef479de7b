namespace Zorvan.Server.Connections;

/// <summary>Settings of the connection guard (section "Connections").</summary>
public sealed class ConnectionLimits
{
    public const string Section = "Connections";

    /// <summary>Connections held at once; 0 takes the open-file limit less <see cref="FileHeadroom"/>.</summary>
    public int MaxConnections { get; set; }

    /// <summary>Connections one client address may hold at once (several players may share an address).</summary>
    public int MaxConnectionsPerAddress { get; set; } = 256;

    /// <summary>Open files kept free for the store, Redis, logs and outgoing connections.</summary>
    public int FileHeadroom { get; set; } = 256;

    /// <summary>Bytes written to a connection and not yet taken by its reader; beyond this it is dropped.</summary>
    public int MaxQueuedBytes { get; set; } = 1024 * 1024;

    /// <summary>A reader that takes nothing for this long while bytes wait for it is dropped.</summary>
    public double StalledReaderSeconds { get; set; } = 5;

    /// <summary>The cap on connections: the setting, else what the open-file limit leaves; at least 16.</summary>
    public int EffectiveMaxConnections(long? openFileLimit)
    {
        if (MaxConnections > 0)
            return MaxConnections;
        // Each connection holds one file; without a known limit, a cap that any current system allows.
        var limit = openFileLimit ?? 4096;
        return (int)Math.Clamp(limit - FileHeadroom, 16, 1_000_000);
    }

    public void Validate()
    {
        if (MaxConnections < 0 || MaxConnectionsPerAddress < 1 || FileHeadroom < 0 || MaxQueuedBytes < 64 * 1024 || StalledReaderSeconds <= 0)
            throw new InvalidOperationException("Connections settings out of range: caps must be positive, MaxQueuedBytes at least 65536.");
    }
}
