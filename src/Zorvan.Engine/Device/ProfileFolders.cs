namespace Zorvan.Engine.Device;

/// <summary>
/// Where a profile's files live: on Linux $XDG_DATA_HOME (when it is an absolute path) or ~/.local/share, elsewhere
/// the platform's application-data folder; then "Zorvan/&lt;profile&gt;".
/// </summary>
public static class ProfileFolders
{
    public const string ApplicationFolder = "Zorvan";

    public static string DataFolder(string profile) =>
        DataFolder(profile, OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>The same rule with the platform, environment and system folders given (for tests).</summary>
    public static string DataFolder(string profile, bool isLinux, Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> systemFolder)
    {
        ProfileName.Validate(profile);
        string root;
        if (isLinux)
        {
            var xdg = environment("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
                ? xdg
                : Path.Combine(systemFolder(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else
        {
            // Windows keeps roaming application data in ApplicationData; on macOS LocalApplicationData is
            // ~/Library/Application Support.
            root = systemFolder(OperatingSystem.IsWindows()
                ? Environment.SpecialFolder.ApplicationData
                : Environment.SpecialFolder.LocalApplicationData);
        }
        return Path.Combine(root, ApplicationFolder, profile);
    }
}
