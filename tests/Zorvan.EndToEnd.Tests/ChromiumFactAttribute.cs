using Zorvan.Tests.Shared;

namespace Zorvan.EndToEnd.Tests;

/// <summary>A test that drives the system's Chromium (installed by .ci/install-deps); skipped where it is missing, except in CI.</summary>
public sealed class ChromiumFactAttribute : FactAttribute
{
    public const string Executable = "/usr/bin/chromium";

    public ChromiumFactAttribute() => Skip = NeededService.SkipReason(File.Exists(Executable), $"{Executable} is not installed; .ci/install-deps installs it.");
}
