namespace Zorvan.Server.Scores.Storage;

/// <summary>Where players' best scores, race tallies and credentials live; one row per device.</summary>
public interface IScoreStore : IAsyncDisposable
{
    /// <summary>Creates or migrates the schema; run once before the service answers.</summary>
    Task InitializeAsync(CancellationToken cancellationToken);

    /// <summary>Keeps the higher best score and updates name, avatar and country. The post's race counts are not
    /// added: races are counted from the room service's results only. Completes once the post is durably stored.</summary>
    Task RecordAsync(ScorePost post);

    /// <summary>Adds one player's side of a race to its tally, once per race, creating the player's row when it
    /// has none yet. Completes only once the result is durably stored.</summary>
    Task RecordRaceAsync(RaceResult result);

    /// <summary>Keeps the credential hash of an id that has none yet. True when the id now holds this hash (just
    /// registered, or registered before with the same one); false when another credential owns the id.</summary>
    Task<bool> RegisterAsync(string idUser, string credentialHash, CancellationToken cancellationToken);

    /// <summary>The credential hash registered for the id, or null when it has none.</summary>
    Task<string?> CredentialHashOfAsync(string idUser, CancellationToken cancellationToken);

    Task<IReadOnlyList<BoardRow>> GetWorldBoardAsync(int limit, CancellationToken cancellationToken);

    Task<IReadOnlyList<BoardRow>> GetCountryBoardAsync(string country, int limit, CancellationToken cancellationToken);

    /// <summary>Players with at least one race, by their multiplayer rating.</summary>
    Task<IReadOnlyList<BoardRow>> GetMultiplayerBoardAsync(int limit, CancellationToken cancellationToken);

    /// <summary>Writes a probe row and reads it back; throws when the store cannot take a write.</summary>
    Task ProbeWriteAsync(string probe, CancellationToken cancellationToken);
}
