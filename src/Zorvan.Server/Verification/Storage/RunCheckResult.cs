namespace Zorvan.Server.Verification.Storage;

/// <summary>What a worker found: the status, the rules version the recording named, and a short reason for the operator.</summary>
public sealed record RunCheckResult(RunCheckStatus Status, string RulesVersion, string Detail);
