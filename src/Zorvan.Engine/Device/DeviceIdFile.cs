using System.Security.Cryptography;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Device;

/// <summary>
/// The random tokens of a profile folder, each made once and kept in its own file: the device id the saves are
/// tied to, and the player credential the online services know the device by.
/// </summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id";
    public const string CredentialFileName = "player-credential";
    public const int MinimumLength = 5;
    /// <summary>The credential is 256 random bits as hex digits.</summary>
    public const int CredentialLength = 64;

    /// <summary>The stored id, or a new one written to the folder when there is none (or it is unusable, which is reported).</summary>
    public static string LoadOrCreate(string folder, Action<string> report) =>
        LoadOrCreate(folder, FileName, MinimumLength, () => Guid.NewGuid().ToString("N"), report);

    /// <summary>
    /// The stored credential, or a new one. Its file is readable by the owner only where the system allows: it is
    /// the secret that lets the device write for its player.
    /// </summary>
    public static string LoadOrCreateCredential(string folder, Action<string> report) =>
        LoadOrCreate(folder, CredentialFileName, CredentialLength,
            () => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(CredentialLength / 2)), report, ownerOnly: true);

    private static string LoadOrCreate(string folder, string fileName, int minimumLength, Func<string> make, Action<string> report,
        bool ownerOnly = false)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (IsUsable(stored, minimumLength))
                return stored;
            report($"device: {path} does not hold a usable value; a new one replaces it");
        }
        var token = make();
        AtomicFile.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(token + "\n"));
        if (ownerOnly && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return token;
    }

    private static bool IsUsable(string token, int minimumLength)
    {
        if (token.Length < minimumLength || token.Length > 128)
            return false;
        foreach (var c in token)
            if (!char.IsAsciiLetterOrDigit(c))
                return false;
        return true;
    }
}
