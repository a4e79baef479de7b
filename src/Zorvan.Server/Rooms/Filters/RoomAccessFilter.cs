using System.Reflection;
using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Rooms.Directory;
using Zorvan.Server.Rooms.Sessions;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>
/// Lets a hub method act only where the caller stands: lobby methods outside a room, room methods inside
/// the caller's own room, master methods for the room's master client only.
/// </summary>
public sealed class RoomAccessFilter(SessionRegistry sessions, IRoomDirectory directory) : IHubFilter
{
    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var method = invocationContext.HubMethod;
        var session = sessions.Get(invocationContext.Context.ConnectionId);
        var room = session.RoomName;

        if (method.IsDefined(typeof(InLobbyAttribute)) && room is not null)
            throw new RoomRefusal($"You are already in room '{room}'; leave it first.");

        var master = method.IsDefined(typeof(MasterOnlyAttribute));
        if ((master || method.IsDefined(typeof(InRoomAttribute))) && room is null)
            throw new RoomRefusal("You are not in a room.");

        if (master && (await directory.GetAsync(room!))?.Master.ConnectionId != session.ConnectionId)
            throw new RoomRefusal("Only the master client of the room may do this.");

        return await next(invocationContext);
    }
}
