using Zorvan.Tests.Shared;

namespace Zorvan.Desktop.Tests.Support;

/// <summary>A test that runs a Debian tool (ffmpeg, dbus-daemon): skipped with the reason when it is not installed (outside CI).</summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(params string[] tools) => Skip = ToolTest.SkipReason(tools);
}

/// <summary>A test that runs the program's window (on the display or under xvfb-run) and Debian tools beside it.</summary>
public sealed class XvfbToolFactAttribute : FactAttribute
{
    public XvfbToolFactAttribute(params string[] tools) =>
        Skip = NeededService.SkipReason(NeededService.HasDisplay || File.Exists("/usr/bin/xvfb-run"),
            $"no display: {NeededService.DisplayVariable} is unset and xvfb-run is not installed.") ?? ToolTest.SkipReason(tools);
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
