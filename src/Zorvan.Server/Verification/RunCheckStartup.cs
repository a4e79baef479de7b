using Zorvan.Server.Verification.Replay;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification;

/// <summary>Creates or migrates the run store, loads the watchable runs and finds the rule sets (reporting what it
/// found) before the server answers.</summary>
public sealed class RunCheckStartup(IRunCheckStore checks, VerifiedReplays replays, RuleSetCatalogue rules, ILogger<RunCheckStartup> log) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        log.LogInformation("Runs are verified with the rules of versions [{Versions}]", string.Join(", ", rules.Versions));
        await checks.InitializeAsync(cancellationToken);
        foreach (var run in await checks.VerifiedBestsAsync(cancellationToken))
            replays.Offer(run);
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
