using Zorvan.Desktop.CommandLine;

namespace Zorvan.Desktop.Online;

/// <summary>
/// Where the game's online services are: none (offline), a running server named by the player, or the services
/// started here on loopback when nothing is named.
/// </summary>
internal sealed class OnlineServices : IAsyncDisposable
{
    private readonly LocalServer? local;

    private OnlineServices(LocalServer? local) => this.local = local;

    /// <param name="ready">receives the base address once it is known: at once for a named server, when listening for a local one</param>
    public static OnlineServices Start(DesktopOptions options, string dataFolder, Action<Uri> ready, Action<string> report)
    {
        if (options.Offline)
            return new OnlineServices(null);
        if (options.Server is { } server)
        {
            ready(server);
            return new OnlineServices(null);
        }
        return new OnlineServices(LocalServer.Start(dataFolder, options.SeedDemo, address =>
        {
            Console.WriteLine($"Online services listening on {address}");
            ready(address);
        }, report));
    }

    public ValueTask DisposeAsync() => local?.DisposeAsync() ?? ValueTask.CompletedTask;
}
