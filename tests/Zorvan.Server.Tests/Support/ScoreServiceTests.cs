using Zorvan.Server.Tests.Scores;

namespace Zorvan.Server.Tests.Support;

/// <summary>Tests against a score server of their own on loopback, started before each test and stopped after it.</summary>
public abstract class ScoreServiceTests(IDictionary<string, string?>? settings = null) : IAsyncLifetime
{
    protected LoopbackServer Server { get; private set; } = null!;
    protected ScoreServiceClient Client { get; private set; } = null!;

    public virtual async Task InitializeAsync()
    {
        Server = await LoopbackServer.StartAsync(settings);
        Client = new ScoreServiceClient(Server.CreateClient());
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
    }
}
