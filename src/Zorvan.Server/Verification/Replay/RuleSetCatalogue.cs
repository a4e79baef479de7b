namespace Zorvan.Server.Verification.Replay;

/// <summary>
/// The rule sets this server holds, one folder each under the rules folder, by the version they judge. The build
/// puts its own in "current"; a deployment keeps earlier versions' folders beside it, so runs recorded before a
/// rules change are still judged by the rules they were played under.
/// </summary>
public sealed class RuleSetCatalogue
{
    private readonly Dictionary<string, string> folders;

    private RuleSetCatalogue(Dictionary<string, string> folders, string? currentVersion)
    {
        this.folders = folders;
        CurrentVersion = currentVersion;
    }

    /// <summary>The version of this build's own rules, or null when the server has none.</summary>
    public string? CurrentVersion { get; }

    public IReadOnlyCollection<string> Versions => folders.Keys;

    public string? FolderOf(string version) => folders.GetValueOrDefault(version);

    /// <summary>Reads each folder's version once (in a context unloaded afterwards). A folder that holds no usable
    /// rules is reported and skipped.</summary>
    public static RuleSetCatalogue Scan(string rulesFolder, ILogger log)
    {
        var folders = new Dictionary<string, string>(StringComparer.Ordinal);
        string? current = null;
        var candidates = Directory.Exists(rulesFolder) ? Directory.GetDirectories(rulesFolder) : [];
        Array.Sort(candidates, StringComparer.Ordinal);
        foreach (var folder in candidates)
        {
            try
            {
                using var rules = GameRules.Load(folder);
                if (!folders.TryAdd(rules.Version, folder))
                {
                    log.LogWarning("Rule set {Folder} repeats version {Version}; {Kept} is used", folder, rules.Version, folders[rules.Version]);
                    continue;
                }
                if (Path.GetFileName(folder) == CurrentFolderName)
                    current = rules.Version;
            }
            catch (Exception error) when (error is InvalidDataException or IOException or BadImageFormatException or TypeLoadException)
            {
                log.LogWarning("Rule set {Folder} is not usable: {Reason}", folder, error.Message);
            }
        }
        if (folders.Count == 0)
            log.LogWarning("No rule sets in {Folder}: every posted run is unverifiable", rulesFolder);
        return new RuleSetCatalogue(folders, current);
    }

    public const string CurrentFolderName = "current";
}
