using System.Globalization;

namespace Zorvan.Server.Connections;

/// <summary>The process's soft limit on open files, read from /proc where the system has it (Linux).</summary>
public static class OpenFileLimit
{
    private const string LimitsFile = "/proc/self/limits";
    private const string Row = "Max open files";

    public static long? Current()
    {
        if (!File.Exists(LimitsFile))
            return null;
        // "Max open files            20000                20000                files"
        var row = File.ReadLines(LimitsFile).FirstOrDefault(line => line.StartsWith(Row, StringComparison.Ordinal));
        var soft = row?[Row.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : null;
    }
}
