/*
 * Takes from the calling connection's own limiter before passing the call on, so one busy
 * connection does not use up another's allowance. It relies on the session that
 * ConnectionGateFilter adds on connect.
 */
using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Rooms.Sessions;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>Bounds how often one connection may call the hub.</summary>
public sealed class CallRateFilter(RoomSettings settings, SessionRegistry sessions) : IHubFilter
{
    public ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        if (!sessions.Get(invocationContext.Context.ConnectionId).RateLimiter.TryTake())
            throw new RoomRefusal($"Too many calls: at most {settings.CallsPerSecond} per second.");
        return next(invocationContext);
    }
}
