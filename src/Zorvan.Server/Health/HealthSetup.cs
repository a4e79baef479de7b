using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Zorvan.Server.Logging;
using Zorvan.Server.Scores;

namespace Zorvan.Server.Health;

public static class HealthSetup
{
    public const string LivePath = "/health/live";
    public const string ReadyPath = "/health/ready";
    /// <summary>The older address of the readiness check, kept for existing monitors.</summary>
    public const string LegacyPath = "/health";
    /// <summary>The tag of every check that proves the node can do its work.</summary>
    public const string ReadyTag = "ready";
    /// <summary>A check that takes longer has failed: a hanging store must not hang the answer.</summary>
    public static readonly TimeSpan CheckTimeout = TimeSpan.FromSeconds(5);

    public static void AddHealth(this WebApplicationBuilder builder)
    {
        var settings = builder.Configuration.GetSection(HealthSettings.Section).Get<HealthSettings>() ?? new HealthSettings();
        if (settings.CheckSeconds < 1 || settings.MinFreeDiskMegabytes < 0)
            throw new InvalidOperationException("Health:CheckSeconds must be at least 1 and Health:MinFreeDiskMegabytes not negative.");
        var dataFolder = DataFolder.Resolve(builder.Configuration);
        builder.Services.AddSingleton<Readiness>();
        builder.Services.AddSingleton<IHealthCheckPublisher>(sp => sp.GetRequiredService<Readiness>());
        builder.Services.Configure<HealthCheckPublisherOptions>(options =>
        {
            // The first check waits a period, so that it never runs before the store is set up.
            options.Delay = TimeSpan.FromSeconds(settings.CheckSeconds);
            options.Period = TimeSpan.FromSeconds(settings.CheckSeconds);
            options.Predicate = check => check.Tags.Contains(ReadyTag);
        });
        builder.Services.AddHealthChecks().Add(new HealthCheckRegistration("disk",
            sp => new DiskSpaceHealthCheck(dataFolder, settings, sp.GetRequiredService<FailureLog>()), null, [ReadyTag], CheckTimeout));
        // The checks report failures through the failure log, once per cause per interval.
        builder.Logging.AddFilter("Microsoft.Extensions.Diagnostics.HealthChecks", LogLevel.None);
    }

    public static void MapHealth(this WebApplication app)
    {
        app.MapHealthChecks(LivePath, new HealthCheckOptions { Predicate = _ => false });
        var ready = new HealthCheckOptions { Predicate = check => check.Tags.Contains(ReadyTag) };
        app.MapHealthChecks(ReadyPath, ready);
        app.MapHealthChecks(LegacyPath, ready);
    }
}
