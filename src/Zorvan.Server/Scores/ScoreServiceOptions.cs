namespace Zorvan.Server.Scores;

/// <summary>Settings of the score web service (section "Scores").</summary>
public sealed class ScoreServiceOptions
{
    public const string Section = "Scores";

    /// <summary>Path prefix of the six endpoints, "" for the root (for example "/zorvan").</summary>
    public string BasePath { get; set; } = "";

    /// <summary>SQLite file; empty means &lt;DataFolder&gt;/scores.db.</summary>
    public string DatabasePath { get; set; } = "";

    /// <summary>A PostgreSQL connection string ("Host=…"); when set it replaces the SQLite file.</summary>
    public string ConnectionString { get; set; } = "";

    /// <summary>The mission and challenge catalogue; a relative path is taken from the program's folder.</summary>
    public string CatalogueFile { get; set; } = "Scores/Content/daily-catalogue.json";

    /// <summary>Score posts one player (by its credential) may make per minute; a player posts once per run.</summary>
    public int PlayerPostsPerMinute { get; set; } = 60;

    /// <summary>Registrations one address may make per minute; each makes a row, a device registers once.</summary>
    public int AddressRegistrationsPerMinute { get; set; } = 20;

    /// <summary>Requests one address may make per minute; several players may share an address.</summary>
    public int AddressRequestsPerMinute { get; set; } = 1200;
}
