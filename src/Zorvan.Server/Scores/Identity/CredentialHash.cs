using System.Security.Cryptography;
using System.Text;

namespace Zorvan.Server.Scores.Identity;

/// <summary>
/// The server keeps only a hash of each player's credential. The credential is 256 random bits, so one round of
/// SHA-256 is enough; a slow password hash would only slow every post down.
/// </summary>
public static class CredentialHash
{
    public static string Of(string credential) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(credential)));

    /// <summary>Compares in fixed time, so the answer's timing tells nothing about the stored hash.</summary>
    public static bool Matches(string? storedHash, string credential) =>
        storedHash is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(storedHash), Encoding.ASCII.GetBytes(Of(credential)));
}
