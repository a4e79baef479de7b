/*
 * Maps connection ids to sessions in a concurrent dictionary, so hub calls and bus messages can
 * look them up in parallel.
 */
using System.Collections.Concurrent;

namespace Zorvan.Server.Rooms.Sessions;

/// <summary>The sessions of this node's connections, by connection id.</summary>
public sealed class SessionRegistry
{
    private readonly ConcurrentDictionary<string, ConnectionSession> sessions = new();

    public void Add(ConnectionSession session) => sessions[session.ConnectionId] = session;

    /// <summary>
    /// For callers that require a session: a missing one is an error here, while Find returns null
    /// for ids this node may not hold.
    /// </summary>
    public ConnectionSession Get(string connectionId) =>
        sessions.TryGetValue(connectionId, out var session)
            ? session
            : throw new InvalidOperationException($"No session for connection {connectionId}.");

    public ConnectionSession? Find(string connectionId) => sessions.GetValueOrDefault(connectionId);

    public void Remove(string connectionId) => sessions.TryRemove(connectionId, out _);
}
