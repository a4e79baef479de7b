/*
 * Wires run verification into the web application in two steps: AddRunVerification fills the
 * service collection before the application is built, and MapRunVerification adds the endpoints to
 * the built one. Registration reads its options straight from the configuration, since no service
 * provider exists yet, while mapping takes the base path from the finished provider.
 */
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Zorvan.Server.Scores;
using Zorvan.Server.Scores.Api;
using Zorvan.Server.Verification.Api;
using Zorvan.Server.Verification.Queue;
using Zorvan.Server.Verification.Replay;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification;

public static class VerificationSetup
{
    /// <summary>Registers the run store, the queue, the worker pool and the rule sets (found now, in the rules folder).</summary>
    public static void AddRunVerification(this WebApplicationBuilder builder)
    {
        var section = builder.Configuration.GetSection(VerificationOptions.Section);
        builder.Services.Configure<VerificationOptions>(section);
        // Get returns null when the section is absent, so the defaults of the options class stand
        // in.
        var options = section.Get<VerificationOptions>() ?? new VerificationOptions();
        var scores = builder.Configuration.GetSection(ScoreServiceOptions.Section).Get<ScoreServiceOptions>() ?? new ScoreServiceOptions();
        var dataFolder = DataFolder.Resolve(builder.Configuration);
        // A relative rules folder is resolved against the program's own folder, not the working
        // directory; an absolute one stays as it is.
        var rulesFolder = Path.GetFullPath(options.RulesFolder, AppContext.BaseDirectory);

        // TryAdd leaves an earlier registration in place, so a host that registers its own store,
        // catalogue or replayer factory must do so before this call.
        builder.Services.TryAddSingleton<IRunCheckStore>(services => RunCheckStoreFactory.Create(scores, dataFolder, services.GetRequiredService<TimeProvider>()));
        builder.Services.TryAddSingleton(services =>
            RuleSetCatalogue.Scan(rulesFolder, services.GetRequiredService<ILoggerFactory>().CreateLogger<RuleSetCatalogue>()));
        builder.Services.TryAddSingleton<IRunReplayerFactory, GameRulesReplayerFactory>();
        builder.Services.AddSingleton<VerifiedReplays>();
        builder.Services.AddSingleton<RunCheckQueue>();
        builder.Services.AddSingleton<RunSubmissions>();
        // Hosted services start in registration order by default, so RunCheckStartup's start
        // completes before the workers begin; keep these two lines in this order.
        builder.Services.AddHostedService<RunCheckStartup>();
        builder.Services.AddHostedService<RunCheckWorkers>();
    }

    /// <summary>The run status (a form post like the other score requests) and the recordings of verified runs.</summary>
    public static void MapRunVerification(this WebApplication app)
    {
        var basePath = app.Services.GetRequiredService<IOptions<ScoreServiceOptions>>().Value.BasePath;
        // Filters run in the order they are added, so StoreFailureFilter surrounds both
        // ScoreRequestFilter and the handler.
        app.MapGroup(basePath)
            .AddEndpointFilter<StoreFailureFilter>()
            .AddEndpointFilter<ScoreRequestFilter>()
            .DisableAntiforgery()
            .MapRunStatusApi();
        // A second group on the same path keeps the recordings outside the two filters above.
        app.MapGroup(basePath).MapRecordingApi();
    }
}
