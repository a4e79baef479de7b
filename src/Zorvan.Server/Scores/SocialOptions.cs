namespace Zorvan.Server.Scores;

/// <summary>Where players' pictures may come from (section "Social").</summary>
public sealed class SocialOptions
{
    public const string Section = "Social";

    /// <summary>
    /// The social service's host ("pics.example.com", or with a port "host:8443"); an avatar address on any other
    /// host is stored as "Null", so no board sends viewers' games to an address of a poster's choosing. Empty
    /// (no social service configured) stores every avatar as "Null".
    /// </summary>
    public string Host { get; set; } = "";
}
