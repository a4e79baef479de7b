using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Server;
using Zorvan.Server.Scores;
using Zorvan.Server.Social;

namespace Zorvan.Desktop.Online;

/// <summary>
/// The online services run inside the program on a free loopback port, with their data in the player's folder.
/// They start on a worker thread so the first frame never waits for them, and log only warnings and errors.
/// </summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    private readonly CancellationTokenSource stopping = new();
    private readonly Task<WebApplication?> starting;

    private LocalServer(string dataFolder, bool seedDemo, Action<Uri> ready, Action<string> report) =>
        starting = Task.Run(() => StartAsync(dataFolder, seedDemo, ready, report, stopping.Token));

    /// <summary>Starts the services in the background; <paramref name="ready"/> gets their base address (on a worker thread).</summary>
    public static LocalServer Start(string dataFolder, bool seedDemo, Action<Uri> ready, Action<string> report) => new(dataFolder, seedDemo, ready, report);

    private static async Task<WebApplication?> StartAsync(string dataFolder, bool seedDemo, Action<Uri> ready, Action<string> report, CancellationToken token)
    {
        WebApplication? app = null;
        try
        {
            app = ServerApp.Build(["--urls", "http://127.0.0.1:0", $"--{DataFolder.Setting}", dataFolder], builder =>
                builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
                {
                    ["Logging:LogLevel:Default"] = "Warning",
                    ["Logging:LogLevel:Microsoft.AspNetCore"] = "Warning",
                }));
            await app.StartAsync(token);
            if (seedDemo)
                await DemoSeed.RunAsync(app.Services, token);
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
                ?? throw new InvalidOperationException("the server reported no address");
            ready(new Uri(address));
            return app;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return app;
        }
        catch (Exception error)
        {
            report($"online services: not started, playing offline ({error.Message})");
            return app;
        }
    }

    /// <summary>Stops the services, waiting for a start still under way; at most a few seconds for open connections.</summary>
    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        if (await starting is { } app)
        {
            using var timeout = new CancellationTokenSource(StopTimeout);
            try
            {
                await app.StopAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                // Connections still open after the timeout are dropped with the application.
            }
            await app.DisposeAsync();
        }
        stopping.Dispose();
    }
}
