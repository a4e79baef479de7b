using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Device;

/// <summary>The device id of a profile folder: made once at random and kept in the file "device-id".</summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id";
    public const int MinimumLength = 5;

    /// <summary>The stored id, or a new one written to the folder when there is none (or it is unusable, which is reported).</summary>
    public static string LoadOrCreate(string folder, Action<string> report)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (IsUsable(stored))
                return stored;
            report($"device id: {path} does not hold a usable id; a new one replaces it");
        }
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(id + "\n"));
        return id;
    }

    private static bool IsUsable(string id)
    {
        if (id.Length < MinimumLength || id.Length > 128)
            return false;
        foreach (var c in id)
            if (!char.IsAsciiLetterOrDigit(c))
                return false;
        return true;
    }
}
