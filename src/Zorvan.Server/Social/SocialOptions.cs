namespace Zorvan.Server.Social;

/// <summary>Settings of the social service, under "Social:".</summary>
public sealed class SocialOptions
{
    public const string Section = "Social";

    /// <summary>The one application that logs in here: the desktop game, a public client (no secret, PKCE instead).</summary>
    public string ClientId { get; set; } = "zorvan-desktop";

    /// <summary>SQLite file (default: social.db in the data folder).</summary>
    public string DatabasePath { get; set; } = "";
}
