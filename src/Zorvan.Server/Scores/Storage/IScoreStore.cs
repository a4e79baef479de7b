namespace Zorvan.Server.Scores.Storage;

/// <summary>Where players' best scores and race tallies live; one row per device.</summary>
public interface IScoreStore : IAsyncDisposable
{
    /// <summary>Creates or migrates the schema; run once before the service answers.</summary>
    Task InitializeAsync(CancellationToken cancellationToken);

    /// <summary>Keeps the higher best score, adds the race counts and updates name, avatar and country.
    /// Completes only once the post is durably stored.</summary>
    Task RecordAsync(ScorePost post);

    Task<IReadOnlyList<BoardRow>> GetWorldBoardAsync(int limit, CancellationToken cancellationToken);

    Task<IReadOnlyList<BoardRow>> GetCountryBoardAsync(string country, int limit, CancellationToken cancellationToken);

    /// <summary>Players with at least one race, by their multiplayer rating.</summary>
    Task<IReadOnlyList<BoardRow>> GetMultiplayerBoardAsync(int limit, CancellationToken cancellationToken);

    /// <summary>Throws when the store cannot be reached.</summary>
    Task PingAsync(CancellationToken cancellationToken);
}
