using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Logging;
using Zorvan.Server.Rooms.Directory;
using Zorvan.Server.Rooms.Wire;

namespace Zorvan.Server.Rooms.Lobby;

/// <summary>
/// Pushes the open rooms to lobby clients after a change, at most once per interval, so a burst of joins
/// costs one push and not one per join per lobby client.
/// </summary>
public sealed class RoomListPublisher(IRoomDirectory directory, IHubContext<RoomHub, IRoomClient> hub, RoomSettings settings, FailureLog failures)
    : BackgroundService
{
    private readonly Channel<bool> changes = Channel.CreateBounded<bool>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });

    public void MarkChanged() => changes.Writer.TryWrite(true);

    public async Task<RoomSummary[]> CurrentAsync() =>
        (await directory.ListOpenAsync(settings.RoomListLimit))
            .Select(r => r.ToSummary())
            .OrderBy(r => r.Name, StringComparer.Ordinal)
            .ToArray();

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        await foreach (var _ in changes.Reader.ReadAllAsync(stoppingToken))
        {
            try
            {
                await hub.Clients.Group(RoomHub.LobbyGroup).RoomList(await CurrentAsync());
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                failures.Failed("room list push", e);
            }
            await Task.Delay(settings.RoomListIntervalMilliseconds, stoppingToken);
        }
    }
}
