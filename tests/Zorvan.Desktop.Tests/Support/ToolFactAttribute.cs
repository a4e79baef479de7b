using Zorvan.Tests.Shared;

namespace Zorvan.Desktop.Tests.Support;

/// <summary>A test that runs a Debian tool (ffmpeg, dbus-daemon): skipped with the reason when it is not installed (outside CI).</summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(params string[] tools) => Skip = ToolTest.SkipReason(tools);
}

internal static class ToolTest
{
    public static string? SkipReason(IEnumerable<string> tools)
    {
        var missing = tools.Where(tool => Find(tool) is null).ToList();
        return NeededService.SkipReason(missing.Count == 0, $"{string.Join(", ", missing)} not installed: bash .ci/install-deps installs it.");
    }

    /// <summary>The tool's path on PATH, or null.</summary>
    public static string? Find(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, tool)).FirstOrDefault(File.Exists);
}
