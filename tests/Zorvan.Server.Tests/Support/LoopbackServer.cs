using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Server.Tests.Verification;
using Zorvan.Server.Verification.Replay;

namespace Zorvan.Server.Tests.Support;

/// <summary>
/// The real server on a free loopback port with its own fresh data folder; disposed after each test.
/// Extra settings (as "Section:Key" = value) override the defaults.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication app;

    public string DataFolder { get; }
    public Uri BaseAddress { get; }

    /// <summary>The folder was made for this server alone, so it goes with it.</summary>
    private readonly bool ownsFolder;

    private LoopbackServer(WebApplication app, string dataFolder, Uri baseAddress, bool ownsFolder)
    {
        this.ownsFolder = ownsFolder;
        this.app = app;
        DataFolder = dataFolder;
        BaseAddress = baseAddress;
    }

    /// <param name="configure">optional extra set-up before the services are added, for example a stand-in clock</param>
    public static async Task<LoopbackServer> StartAsync(IDictionary<string, string?>? settings = null, string? dataFolder = null,
        Action<WebApplicationBuilder>? configure = null)
    {
        var ownsFolder = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("zorvan-server-").FullName;
        var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--DataFolder", dataFolder], builder =>
        {
            // Made-up scores are posted with stand-in recordings; real recordings still meet the real rules.
            builder.Services.AddSingleton<IRunReplayerFactory, ClaimedRuns.ReplayerFactory>();
            if (settings is not null)
                builder.Configuration.AddInMemoryCollection(settings);
            configure?.Invoke(builder);
        });
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LoopbackServer(app, dataFolder, new Uri(address), ownsFolder);
    }

    /// <summary>The server's own services, for reading back what a request stored.</summary>
    public IServiceProvider Services => app.Services;

    public HttpClient CreateClient() => new() { BaseAddress = BaseAddress };

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        // Thousands of test servers a day: their throw-away data must not fill the disk.
        if (ownsFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
