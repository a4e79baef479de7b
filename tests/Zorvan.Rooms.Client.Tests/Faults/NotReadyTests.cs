using System.Net;
using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Rooms.Client.Tests.Faults;

public sealed class NotReadyTests
{
    [Fact]
    public async Task A_node_that_is_not_ready_refuses_new_races()
    {
        // No disk could hold this much: the node finds itself unable to keep outcomes.
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?>
        {
            ["Health:MinFreeDiskMegabytes"] = $"{long.MaxValue >> 21}",
            ["Health:CheckSeconds"] = "1",
        });
        await using var player = await TestPlayer.ConnectAsync(server.BaseAddress, "Early");
        using var http = server.CreateClient();
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while ((await http.GetAsync("/health/ready", deadline.Token)).StatusCode != HttpStatusCode.ServiceUnavailable)
            await Task.Delay(100, deadline.Token);
        await Task.Delay(500, deadline.Token);

        var (_, reason) = await player.ExpectFailureAsync(c => c.CreateRoomAsync("Late"));

        Assert.Contains("cannot start new races", reason);
        Assert.Null(player.RoomName);
    }
}
