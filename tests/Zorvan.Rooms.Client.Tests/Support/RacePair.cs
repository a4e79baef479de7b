namespace Zorvan.Rooms.Client.Tests.Support;

/// <summary>A master and a joiner in one room, as after a quick match.</summary>
public sealed class RacePair : IAsyncDisposable
{
    private RacePair(TestPlayer master, TestPlayer joiner)
    {
        Master = master;
        Joiner = joiner;
    }

    public TestPlayer Master { get; }
    public TestPlayer Joiner { get; }

    /// <param name="masterDevice">the devices the two race for (none: their races are not counted)</param>
    public static async Task<RacePair> MeetAsync(Uri masterServer, Uri? joinerServer = null, string room = "Race",
        string? masterDevice = null, string? joinerDevice = null)
    {
        var master = await TestPlayer.ConnectAsync(masterServer, "Play12", masterDevice);
        var joiner = await TestPlayer.ConnectAsync(joinerServer ?? masterServer, "Play877", joinerDevice);
        await master.RequestAsync(c => c.CreateRoomAsync(room), () => master.RoomName == room, "room created");
        await joiner.RequestAsync(c => c.JoinRoomAsync(room), () => joiner.RoomName == room, "room joined");
        await master.PumpUntilAsync(() => master.Client.CurrentRoom!.Players.Count == 2, "the joiner");
        return new RacePair(master, joiner);
    }

    public async ValueTask DisposeAsync()
    {
        await Master.DisposeAsync();
        await Joiner.DisposeAsync();
    }
}
