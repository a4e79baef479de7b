using System.Globalization;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// A process of idle lobby clients, started by the idle load so that their files count against a limit of their own:
/// it connects its clients, says how many it holds, answers "count" on its input with how many are still
/// connected, and disconnects them and exits when its input closes.
/// </summary>
internal static class IdleClients
{
    public const string Command = "rooms-idle-clients";
    public const string HeldPrefix = "held ";

    public static ClientProcess Start(Uri server, int count, string namePrefix) =>
        ClientProcess.Start(Command, server.ToString(), count.ToString(CultureInfo.InvariantCulture), namePrefix);

    /// <summary>How many of its clients are connected, once it has connected them all (or given up on some).</summary>
    public static async Task<int> HeldAsync(ClientProcess process) =>
        int.Parse(await process.AnswerAsync(HeldPrefix), CultureInfo.InvariantCulture);

    public static async Task<int> StillHeldAsync(ClientProcess process)
    {
        await process.TellAsync("count");
        return await HeldAsync(process);
    }

    /// <param name="args">server address, client count, name prefix</param>
    public static async Task<int> RunAsync(string[] args)
    {
        var server = new Uri(args[0]);
        var count = int.Parse(args[1], CultureInfo.InvariantCulture);
        var players = Enumerable.Range(0, count).Select(i => new BenchPlayer(server, $"{args[2]}{i}")).ToList();
        try
        {
            await RoomsBenchmark.ForEachLimitedAsync(players, 64, async player => await player.Client.ConnectAsync());
            foreach (var player in players)
                player.StartLoop();
            Console.WriteLine(HeldPrefix + Connected(players).ToString(CultureInfo.InvariantCulture));
            while (await Console.In.ReadLineAsync() is { } line)
                if (line == "count")
                    Console.WriteLine(HeldPrefix + Connected(players).ToString(CultureInfo.InvariantCulture));
            return 0;
        }
        finally
        {
            await RoomsBenchmark.ForEachLimitedAsync(players, 128, async player => await player.DisposeAsync());
        }
    }

    private static int Connected(List<BenchPlayer> players) => players.Count(player => player.Client.IsConnected);
}
