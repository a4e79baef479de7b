using System.Globalization;

namespace Zorvan.Engine.Storage;

/// <summary>
/// The preferences of one profile, kept in a file in the profile's folder. The file is read once when the store is
/// made; <see cref="Flush"/> replaces it atomically (see <see cref="AtomicFile"/>). A file that cannot be read
/// (cut off, altered, not text) is moved aside as "prefs.bad-&lt;time&gt;", reported in one line, and the store
/// starts empty. A flush that fails (disk full, no permission) is reported the same way and the changes stay in
/// memory for the next flush.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs";

    private readonly PreferenceTable table = new();
    private readonly Action<string> report;

    public FilePreferenceStore(string folder, Action<string>? report = null)
    {
        this.report = report ?? (static _ => { });
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => table.HasKey(key);
    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);
    public void SetString(string key, string value) => table.SetString(key, value);
    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => table.SetInt(key, value);
    public void DeleteKey(string key) => table.DeleteKey(key);
    public void DeleteAll() => table.DeleteAll();

    public void Flush()
    {
        if (!table.Changed)
            return;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, PreferenceFileFormat.Write(table));
            table.Changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"preferences: could not write {FilePath}: {e.Message}; the changes are kept in memory");
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        try
        {
            PreferenceFileFormat.Read(bytes, table);
        }
        catch (FormatException e)
        {
            table.DeleteAll();
            table.Changed = false;
            var aside = MoveAside();
            report($"preferences: {FilePath} is unreadable ({e.Message}); starting empty, the old file is kept as {aside}");
        }
    }

    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = FilePath + ".bad-" + stamp;
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{FilePath}.bad-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        File.Move(FilePath, aside);
        return aside;
    }
}
