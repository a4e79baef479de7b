namespace Zorvan.Server.Scores.Storage;

/// <summary>Creates or migrates the schema before the server starts answering.</summary>
public sealed class ScoreStoreStartup(IScoreStore store) : IHostedService
{
    public Task StartAsync(CancellationToken cancellationToken) => store.InitializeAsync(cancellationToken);

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
