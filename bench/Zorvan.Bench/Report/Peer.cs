namespace Zorvan.Bench.Report;

/// <summary>The same figure of another system, measured in the same run on the same machine.</summary>
public sealed record Peer(string Name, double Value);
