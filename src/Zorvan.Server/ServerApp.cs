using Microsoft.Extensions.DependencyInjection.Extensions;
using Zorvan.Server.Adverts;
using Zorvan.Server.Connections;
using Zorvan.Server.Geocoding;
using Zorvan.Server.Health;
using Zorvan.Server.Logging;
using Zorvan.Server.Rooms;
using Zorvan.Server.Scores;
using Zorvan.Server.Social;
using Zorvan.Server.Verification;
using Zorvan.Server.Videos;

namespace Zorvan.Server;

/// <summary>
/// Builds the whole online service: the score web service, the realtime rooms, the house adverts, the shared videos,
/// the country lookup and the stand-in social network.
/// The standalone program, the game (in-process, on loopback) and the tests all start it here.
/// </summary>
public static class ServerApp
{
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        configure?.Invoke(builder);

        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<RefusalLog>();
        builder.Services.AddSingleton<FailureLog>();
        builder.AddConnectionGuard();
        builder.AddHealth();
        builder.AddScoreService();
        builder.AddRunVerification();
        builder.AddRoomService();
        builder.AddAdvertService();
        builder.AddVideoService();
        builder.AddGeocoding();
        builder.AddSocialService();

        var app = builder.Build();
        app.MapHealth();
        app.MapScoreService();
        app.MapRunVerification();
        app.MapRoomService();
        app.MapAdvertsApi();
        app.MapVideosApi();
        app.MapGeocodingApi();
        app.MapSocialService();
        return app;
    }
}
