using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Connections;
using Zorvan.Server.Rooms.Sessions;
using Zorvan.Server.Rooms.State;
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>
/// Admits a connection only with the expected game version and a valid player name (both in the query string) and,
/// when it names the device it races for, that device's credential; keeps its session for as long as it lasts.
/// </summary>
public sealed class ConnectionGateFilter(RoomSettings settings, SessionRegistry sessions, ConnectionGuard guard, IScoreStore store) : IHubFilter
{
    public const string VersionParameter = "version";
    public const string NameParameter = "name";

    public async Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        var http = context.Context.GetHttpContext() ?? throw new RoomRefusal("The connection carries no game version.");
        var query = http.Request.Query;
        var version = query[VersionParameter].ToString();
        if (version != settings.GameVersion)
            throw new RoomRefusal($"Game version '{version}' is not supported; this service expects '{settings.GameVersion}'.");
        var name = query[NameParameter].ToString();
        NameRules.Check(name, "player name", settings.MaxNameLength);
        var device = await PlayerDevice.VerifyAsync(http, store);

        var output = guard.Find(http.Connection.Id);
        // Hub messages to this connection must never wait for its reader: they are sent from other players' calls.
        output?.NeverBlock();
        sessions.Add(new ConnectionSession(context.Context.ConnectionId, name, new CallRateLimiter(settings.CallsPerSecond, settings.CallBurst),
            output is null ? static () => 0 : () => output.Queued)
        { DeviceId = device });
        await next(context);
    }

    public async Task OnDisconnectedAsync(HubLifetimeContext context, Exception? exception, Func<HubLifetimeContext, Exception?, Task> next)
    {
        // A refused connection never got a session, so the hub has nothing to clean up.
        if (sessions.Find(context.Context.ConnectionId) is null)
            return;
        try
        {
            await next(context, exception);
        }
        finally
        {
            sessions.Remove(context.Context.ConnectionId);
        }
    }
}
