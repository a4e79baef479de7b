namespace Zorvan.Server.Scores;

/// <summary>The folder the server keeps its files in: the "DataFolder" setting, else the user's data folder.</summary>
public static class DataFolder
{
    public const string Setting = "DataFolder";

    public static string Resolve(IConfiguration configuration)
    {
        var folder = configuration[Setting];
        if (string.IsNullOrWhiteSpace(folder))
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Zorvan", "Server");
        return Path.GetFullPath(folder);
    }
}
