/*
 * Wires the score service into the web host in two steps. AddScoreService runs on the builder,
 * validates the base path and catalogue at once, and registers the services; MapScoreService runs
 * on the built app and puts the endpoint groups behind shared filters under the base path.
 */
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Zorvan.Server.Health;
using Zorvan.Server.Scores.Api;
using Zorvan.Server.Scores.Daily;
using Zorvan.Server.Scores.Identity;
using Zorvan.Server.Scores.Limits;
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Scores;

public static class ScoreServiceSetup
{
    /// <summary>Registers the store, the catalogue (checked now, so a bad file stops the start) and the limits.</summary>
    public static void AddScoreService(this WebApplicationBuilder builder)
    {
        var section = builder.Configuration.GetSection(ScoreServiceOptions.Section);
        var options = section.Get<ScoreServiceOptions>() ?? new ScoreServiceOptions();
        // "/zorvan" passes, while "zorvan", "/zorvan/" and a lone "/" stop the start; the root is
        // written as an empty string.
        if (options.BasePath.Length > 0 && (!options.BasePath.StartsWith('/') || options.BasePath.EndsWith('/')))
            throw new InvalidOperationException($"{ScoreServiceOptions.Section}:{nameof(options.BasePath)} must be empty or start, but not end, with '/'.");
        builder.Services.Configure<ScoreServiceOptions>(section);

        // An absolute CatalogueFile is kept as it is; a relative one is resolved against the
        // content root.
        var cataloguePath = Path.GetFullPath(options.CatalogueFile, builder.Environment.ContentRootPath);
        builder.Services.AddSingleton(DailyCatalogueLoader.Load(cataloguePath));
        // TryAdd keeps a clock or store registered earlier, so a host can supply its own before
        // this call.
        builder.Services.TryAddSingleton(TimeProvider.System);

        var dataFolder = DataFolder.Resolve(builder.Configuration);
        // The factory runs when the store is first resolved, using the options bound above.
        builder.Services.TryAddSingleton<IScoreStore>(_ => ScoreStoreFactory.Create(options, dataFolder));
        builder.Services.AddHostedService<ScoreStoreStartup>();
        builder.Services.AddHealthChecks().AddCheck<ScoreStoreHealthCheck>("scores", tags: [HealthSetup.ReadyTag], timeout: HealthSetup.CheckTimeout);
        // These must be singletons: the request counts and cached hashes live in their fields and
        // have to outlast a request.
        builder.Services.AddSingleton<ScoreRateLimiter>();
        builder.Services.AddSingleton<RegisteredCredentials>();
        builder.Services.AddSingleton<PlayerWriteFilter>();
    }

    public static void MapScoreService(this WebApplication app)
    {
        var options = app.Services.GetRequiredService<IOptions<ScoreServiceOptions>>().Value;
        // Filters run in the order added, so StoreFailureFilter wraps ScoreRequestFilter and the
        // handlers.
        var group = app.MapGroup(options.BasePath)
            .AddEndpointFilter<StoreFailureFilter>()
            .AddEndpointFilter<ScoreRequestFilter>()
            .DisableAntiforgery();
        group.MapRegistrationApi();
        group.MapScorePostApi();
        group.MapBoardApi();
        group.MapDailyOfferApi();
    }
}
