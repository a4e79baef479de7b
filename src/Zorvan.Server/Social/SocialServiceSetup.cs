using Zorvan.Server.Scores;

namespace Zorvan.Server.Social;

/// <summary>The stand-in social network: accounts, friends, the application's scores, invites, the feed and the login.</summary>
public static class SocialServiceSetup
{
    public static void AddSocialService(this WebApplicationBuilder builder)
    {
        builder.Services.Configure<SocialOptions>(builder.Configuration.GetSection(SocialOptions.Section));
        var connectionString = builder.Configuration[$"{SocialOptions.Section}:{nameof(SocialOptions.ConnectionString)}"];
        var configured = builder.Configuration[$"{SocialOptions.Section}:{nameof(SocialOptions.DatabasePath)}"];
        var path = configured is { Length: > 0 } ? configured : Path.Combine(DataFolder.Resolve(builder.Configuration), "social.db");
        // Made by the container, so that it closes the server's connections at shutdown.
        builder.Services.AddSingleton(_ => string.IsNullOrWhiteSpace(connectionString) ? SocialDatabase.Sqlite(path) : SocialDatabase.Postgres(connectionString));
        builder.Services.AddHostedService<SocialDatabaseStartup>();
        builder.Services.AddSingleton<SocialAccounts>();
        builder.Services.AddSingleton<SocialGrants>();
        builder.Services.AddSingleton<SocialActivity>();
    }

    public static void MapSocialService(this WebApplication app)
    {
        app.MapOAuthApi();
        app.MapAccountPages();
        app.MapDialogPages();
        app.MapGraphApi();
    }
}
