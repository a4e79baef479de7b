using System.Diagnostics;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Scores;

namespace Zorvan.Rooms.Client.Tests.Faults;

public sealed class HubFloodTests
{
    private const int Flood = 20_000;
    private const int MaxLogGrowth = 1024 * 1024;

    [Fact]
    public async Task A_flood_of_refused_hub_calls_grows_the_log_by_less_than_a_megabyte()
    {
        await using var server = await ServerProcess.StartAsync(Directory.CreateTempSubdirectory("zorvan-flood-").FullName);
        await using var victim = await TestPlayer.ConnectAsync(server.BaseAddress, "Victim");
        var before = server.Output.Length;

        // What a hostile client sends as fast as it can: calls outside a room, bad names, missing and
        // ill-typed arguments, unknown methods; most are also over the call rate.
        var connection = new HubConnectionBuilder().WithUrl(new Uri(server.BaseAddress, "rooms?version=v1.0&name=Flood")).Build();
        await connection.StartAsync();
        var refused = 0;
        var flooding = Stopwatch.StartNew();
        for (var i = 0; i < Flood && connection.State == HubConnectionState.Connected && flooding.Elapsed < TimeSpan.FromSeconds(30); i++)
        {
            try
            {
                await ((i % 4) switch
                {
                    0 => connection.InvokeAsync("Call", 1, "SendStartGame", Array.Empty<object>()),
                    1 => connection.InvokeAsync("CreateRoom", "bad;name"),
                    2 => connection.InvokeAsync("LeaveRoom"),
                    _ => connection.InvokeAsync("KickPlayer", "nobody"),
                });
            }
            catch (HubException)
            {
                refused++;
            }
        }
        await connection.DisposeAsync();
        Assert.True(refused > Flood / 2, $"only {refused} calls were refused");

        // The service goes on for everybody else.
        await victim.RequestAsync(c => c.CreateRoomAsync("Still"), () => victim.RoomName == "Still", "a room after the flood");
        var growth = server.Output.Length - before;
        Assert.True(growth < MaxLogGrowth, $"the log grew by {growth} characters:\n{server.Output[^Math.Min(4000, server.Output.Length)..]}");
    }
}
