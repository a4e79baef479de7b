using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.StackExchangeRedis;
using StackExchange.Redis;
using Zorvan.Server.Health;
using Zorvan.Server.Rooms.Directory;
using Zorvan.Server.Rooms.Filters;
using Zorvan.Server.Rooms.Lobby;
using Zorvan.Server.Rooms.Presence;
using Zorvan.Server.Rooms.Races;
using Zorvan.Server.Rooms.Sessions;
using Zorvan.Server.Rooms.Traffic;

namespace Zorvan.Server.Rooms;

public static class RoomServiceSetup
{
    public const string HubPath = "/rooms";

    public static void AddRoomService(this WebApplicationBuilder builder)
    {
        var settings = builder.Configuration.GetSection(RoomSettings.Section).Get<RoomSettings>() ?? new RoomSettings();
        settings.Validate();
        var services = builder.Services;
        // The refusal filter logs what a hub method throws, briefly and throttled; SignalR's own line for it is
        // an error with a stack trace per call, which one client can repeat thousands of times a second.
        builder.Logging.AddFilter("Microsoft.AspNetCore.SignalR.Internal.DefaultHubDispatcher", LogLevel.None);
        builder.Logging.AddFilter("Microsoft.AspNetCore.SignalR.HubConnectionHandler", LogLevel.Critical);
        // A room connection is one HTTP request held open for as long as the player plays: the activity and log
        // scope the hosting keeps per request, for its request lines that this service does not write anyway,
        // would stay with every idle connection. Without that logger (and with no tracing listener) neither is made.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
        services.AddSingleton(settings);
        services.AddSingleton<SessionRegistry>();
        services.AddSingleton<NodeIdentity>();
        services.AddSingleton<RoomDeparture>();
        services.AddSingleton<RaceResults>();
        services.AddSingleton<FrameRelay>();
        services.AddSingleton<NodeRooms>();
        services.AddSingleton<RoomListPublisher>();
        services.AddHostedService(sp => sp.GetRequiredService<RoomListPublisher>());
        services.AddSingleton<RefusalFilter>();
        services.AddSingleton<ConnectionGateFilter>();
        services.AddSingleton<CallRateFilter>();
        services.AddSingleton<ArgumentLimitsFilter>();
        services.AddSingleton<RoomAccessFilter>();
        services.AddSingleton<ReadinessFilter>();

        var signalR = services.AddSignalR(options =>
        {
            options.ClientTimeoutInterval = TimeSpan.FromSeconds(settings.ClientTimeoutSeconds);
            options.KeepAliveInterval = TimeSpan.FromSeconds(settings.KeepAliveSeconds);
            // Room for the largest payload in base64 plus the message around it; anything bigger closes the connection.
            options.MaximumReceiveMessageSize = settings.MaxPayloadBytes * 2 + 16 * 1024;
            options.MaximumParallelInvocationsPerClient = 1;
            // Outermost first: the refusal filter turns every later refusal into a reason for the caller.
            options.AddFilter<RefusalFilter>();
            options.AddFilter<ConnectionGateFilter>();
            options.AddFilter<CallRateFilter>();
            options.AddFilter<ArgumentLimitsFilter>();
            options.AddFilter<RoomAccessFilter>();
            options.AddFilter<ReadinessFilter>();
        });

        if (string.IsNullOrWhiteSpace(settings.Redis))
        {
            services.AddSingleton<IRoomDirectory, InMemoryRoomDirectory>();
            services.AddSingleton<IRoomBus, InMemoryRoomBus>();
            return;
        }

        // A Redis that is down at start or restarts later is waited for, not fatal: the node reports itself not
        // ready meanwhile and reconnects by itself.
        var redisOptions = ConfigurationOptions.Parse(settings.Redis);
        redisOptions.AbortOnConnectFail = false;
        // Every channel of the shared connection, SignalR's backplane among them, is under the deployment's prefix:
        // the backplane uses this connection, so a prefix set in its own options would not apply.
        redisOptions.ChannelPrefix = RedisChannel.Literal(settings.RedisPrefix);
        services.AddSingleton<IConnectionMultiplexer>(_ => ConnectionMultiplexer.Connect(redisOptions));
        services.AddSingleton<IRoomDirectory, RedisRoomDirectory>();
        services.AddHealthChecks().AddCheck<RedisHealthCheck>("redis", tags: [HealthSetup.ReadyTag], timeout: HealthSetup.CheckTimeout);
        services.AddSingleton<IRoomBus, RedisRoomBus>();
        services.AddSingleton<PresenceKeys>();
        services.AddHostedService<NodePresence>();
        signalR.AddStackExchangeRedis();
        services.AddOptions<RedisOptions>().Configure<IConnectionMultiplexer>((options, redis) =>
            options.ConnectionFactory = _ => Task.FromResult(redis));
    }

    public static void MapRoomService(this WebApplication app)
    {
        app.MapHub<RoomHub>(HubPath);
    }
}
