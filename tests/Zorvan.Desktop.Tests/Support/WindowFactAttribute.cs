using Zorvan.Tests.Shared;

namespace Zorvan.Desktop.Tests.Support;

/// <summary>A test that opens a window: skipped with the reason when there is no display (outside CI).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowTest.SkipReason;
}

/// <summary>A table of cases drawn in a window: skipped with the reason when there is no display (outside CI).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowTest.SkipReason;
}

internal static class WindowTest
{
    public static string? SkipReason =>
        NeededService.SkipReason(NeededService.HasDisplay, $"no display: {NeededService.DisplayVariable} is unset (run the tests under xvfb-run).");
}

/// <summary>A test that runs the program's window on the display, or under xvfb-run when there is none; skipped without either (outside CI).</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = NeededService.SkipReason(NeededService.HasDisplay || File.Exists("/usr/bin/xvfb-run"),
        $"no display: {NeededService.DisplayVariable} is unset and xvfb-run is not installed.");
}
