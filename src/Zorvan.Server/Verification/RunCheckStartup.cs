using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification;

/// <summary>Creates or migrates the run store and loads the watchable runs before the server answers.</summary>
public sealed class RunCheckStartup(IRunCheckStore checks, VerifiedReplays replays) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        await checks.InitializeAsync(cancellationToken);
        foreach (var run in await checks.VerifiedBestsAsync(cancellationToken))
            replays.Offer(run);
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
