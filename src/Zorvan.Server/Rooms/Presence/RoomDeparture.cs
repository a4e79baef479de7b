using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Rooms.Directory;
using Zorvan.Server.Rooms.Lobby;
using Zorvan.Server.Rooms.Races;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Presence;

/// <summary>Players leaving a room: the players who stay are told, and the lobby's list is refreshed.</summary>
public sealed class RoomDeparture(IRoomDirectory directory, IHubContext<RoomHub, IRoomClient> hub, RoomListPublisher roomList, RaceResults races)
{
    /// <summary>Takes the players a dead node held out of the room.</summary>
    public async Task RemoveNodeAsync(string room, string node)
    {
        RoomUpdate update;
        try
        {
            update = await directory.UpdateAsync(room, r => r.WithoutNode(node));
        }
        catch (RoomRefusal)
        {
            // The room is gone already (its last player left, or another node swept it first).
            return;
        }
        await TellAsync(room, update, abandoned: true);
    }

    /// <summary>
    /// Tells the players still in the room who of the players before the change is gone; a race the departure ended
    /// is counted (<paramref name="abandoned"/>: the one who went lost its connection rather than leaving).
    /// </summary>
    public async Task TellAsync(string room, RoomUpdate update, bool abandoned = false)
    {
        if (RaceReferee.Judge(update, abandoned) is { } outcome)
            await races.RecordAsync(outcome);
        if (update.After is { } after)
            foreach (var gone in update.Before.Players.Where(p => after.Find(p.ConnectionId) is null))
                await hub.Clients.Group(RoomHub.RoomGroup(room)).OtherPlayerLeft(gone.Name, after.ToSnapshot());
        if (!ReferenceEquals(update.Before, update.After))
            roomList.MarkChanged();
    }
}
