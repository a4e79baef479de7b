using System.Net;
using System.Net.Sockets;
using System.Text;
using Zorvan.Server.Tests.Scores;

namespace Zorvan.Server.Tests.Faults;

/// <summary>The server as its own process under a low open-file limit, flooded by one client.</summary>
public sealed class ConnectionFloodTests
{
    private const int OpenFiles = 1024;
    // More half-open connections than the server may open files.
    private const int Flood = 1500;
    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.2");

    [Fact]
    public async Task A_flood_of_half_open_connections_leaves_health_and_good_posts_answered()
    {
        var dataFolder = Directory.CreateTempSubdirectory("zorvan-flood-").FullName;
        await using var server = await ServerProcess.StartWithOpenFileLimitAsync(dataFolder, OpenFiles);
        var sockets = new List<Socket>();
        try
        {
            var target = new IPEndPoint(IPAddress.Loopback, server.BaseAddress.Port);
            var partial = Encoding.ASCII.GetBytes("POST /PostScoreZV.php HTTP/1.1\r\nHost: zorvan\r\nContent-Length: 100\r\n");
            for (var i = 0; i < Flood; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                socket.Bind(new IPEndPoint(Attacker, 0));
                try
                {
                    await socket.ConnectAsync(target).WaitAsync(TimeSpan.FromSeconds(5));
                    await socket.SendAsync(partial);
                }
                catch (Exception error) when (error is SocketException or TimeoutException)
                {
                    // Refused or closed by the server: what a flood should meet.
                }
            }

            using var http = new HttpClient { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(5) };
            using var client = new ScoreServiceClient(http);
            for (var round = 0; round < 3; round++)
            {
                Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/health/live")).StatusCode);
                Assert.Equal("Done", await client.PostScoreAsync(ScoreServiceClient.Post($"good-{round}", 100 + round)));
            }
            Assert.False(server.HasExited, server.Output);
        }
        finally
        {
            foreach (var socket in sockets)
                socket.Dispose();
        }
    }
}
