/*
 * Starts a loopback server with short room intervals, which a test can replace one by one.
 */
using Zorvan.Server.Tests.Support;

namespace Zorvan.Rooms.Client.Tests.Support;

/// <summary>The real server on loopback with time-outs short enough for tests.</summary>
public static class RoomsServer
{
    public static Task<LoopbackServer> StartAsync(params (string Key, string Value)[] overrides)
    {
        var settings = new Dictionary<string, string?>
        {
            ["Rooms:ClientTimeoutSeconds"] = "2",
            ["Rooms:KeepAliveSeconds"] = "0.5",
            ["Rooms:RoomListIntervalMilliseconds"] = "50",
        };
        // Applied after the defaults, so an override wins, and the last of a repeated key counts.
        // Keys come without the "Rooms:" prefix.
        foreach (var (key, value) in overrides)
            settings["Rooms:" + key] = value;
        return LoopbackServer.StartAsync(settings);
    }
}
