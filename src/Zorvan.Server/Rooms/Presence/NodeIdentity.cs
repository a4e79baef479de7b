using System.Security.Cryptography;

namespace Zorvan.Server.Rooms.Presence;

/// <summary>This node's id, new at every start: the rooms note which node holds each player.</summary>
public sealed class NodeIdentity
{
    public string Id { get; } = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
}
