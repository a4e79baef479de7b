using Zorvan.Tests.Shared;

namespace Zorvan.EndToEnd.Tests.Sound;

/// <summary>
/// A test that records the game's sound: it needs PulseAudio's daemon and parec, and a display for the window.
/// Without them it is skipped with the reason; under CI=true it runs anyway and fails, since CI installs them.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute() =>
        Skip = NeededService.SkipReason(MissingTool() is null,
                $"{MissingTool()} is not installed; `bash .ci/install-deps` installs pulseaudio and pulseaudio-utils.")
            ?? NeededService.SkipReason(NeededService.HasDisplay, "no display: run the tests under xvfb-run, as .ci/run does.");

    private static string? MissingTool()
    {
        foreach (var tool in new[] { "pulseaudio", "parec" })
            if (!Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(folder => File.Exists(Path.Combine(folder, tool))))
                return tool;
        return null;
    }
}
