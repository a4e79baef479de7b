/*
 * Keeps one token as a line of ASCII text: Save ends it with a newline that Load trims off, and a
 * missing or blank file, or an IOException, reads as no token.
 */
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Social;

/// <summary>The social login's refresh token in the profile's folder, readable by the owner only; never written anywhere else.</summary>
public sealed class SocialTokenFile(string folder)
{
    public const string FileName = "social-token";

    private string Path => System.IO.Path.Combine(folder, FileName);

    public string? Load()
    {
        try
        {
            return File.Exists(Path) && File.ReadAllText(Path).Trim() is { Length: > 0 } token ? token : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Save(string? token)
    {
        // Needed before deleting too: File.Delete throws when the folder is missing.
        Directory.CreateDirectory(folder);
        if (token is null)
        {
            File.Delete(Path);
            return;
        }
        AtomicFile.WriteAllBytes(Path, System.Text.Encoding.ASCII.GetBytes(token + "\n"));
        // Each save renames a new file into place, so the mode must be set again.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
