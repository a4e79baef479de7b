namespace Zorvan.Server.Social;

/// <summary>Settings of the social service, under "Social:".</summary>
public sealed class SocialOptions
{
    public const string Section = "Social";

    /// <summary>The one application that logs in here: the desktop game, a public client (no secret, PKCE instead).</summary>
    public string ClientId { get; set; } = "zorvan-desktop";

    /// <summary>SQLite file (default: social.db in the data folder).</summary>
    public string DatabasePath { get; set; } = "";

    /// <summary>Empty: the SQLite file. "Host=...": a PostgreSQL server instead, its tables made at start.</summary>
    public string ConnectionString { get; set; } = "";

    /// <summary>
    /// The host players' pictures come from ("pics.example.com", or with a port "host:8443"): a score post's avatar
    /// on any other host is stored as "Null", so no board sends viewers' games to an address of a poster's choosing
    /// (their own machine or network included). Empty: only this server's own social pictures are kept, on the host the
    /// post came to and under the graph's path.
    /// </summary>
    public string Host { get; set; } = "";
}
