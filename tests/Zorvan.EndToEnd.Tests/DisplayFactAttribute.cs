using Zorvan.Tests.Shared;

namespace Zorvan.EndToEnd.Tests;

/// <summary>A test that opens the game's window; skipped without a display (run the tests under xvfb-run), except in CI.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() =>
        Skip = NeededService.SkipReason(NeededService.HasDisplay, $"no display: {NeededService.DisplayVariable} is unset (run the tests under xvfb-run).");
}
