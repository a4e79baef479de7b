using System.Collections.Concurrent;
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Scores.Identity;

/// <summary>
/// The credential hashes of registered players, read from the store once: a registration never changes (the first
/// one holds), so a hash once read stays true and every later post of that player skips the store's read.
/// </summary>
public sealed class RegisteredCredentials(IScoreStore store)
{
    // About 100 bytes an entry; beyond this the cache starts afresh rather than grow without bound.
    private const int MaxEntries = 200_000;

    private readonly ConcurrentDictionary<string, string> known = new(StringComparer.Ordinal);
    // Counted here: the dictionary's own count takes every one of its locks, which stalls all posts under load.
    private int added;

    /// <summary>True when the credential is the one registered for the id.</summary>
    public async Task<bool> MatchAsync(string idUser, string credential, CancellationToken cancellationToken)
    {
        if (!known.TryGetValue(idUser, out var hash))
        {
            hash = await store.CredentialHashOfAsync(idUser, cancellationToken);
            if (hash is null)
                return false;
            if (Interlocked.Increment(ref added) > MaxEntries)
            {
                known.Clear();
                Interlocked.Exchange(ref added, 1);
            }
            known[idUser] = hash;
        }
        return CredentialHash.Matches(hash, credential);
    }
}
