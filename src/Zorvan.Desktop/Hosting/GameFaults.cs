using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// The exceptions the game threw while it ran. The scene reports them and carries on with the frame, so that a
/// player's game keeps going; the first few are written to the error output as they happen, and any at all makes
/// the program's exit code 1, in the window and headless, with or without the autopilot.
/// </summary>
internal sealed class GameFaults : IDisposable
{
    /// <summary>Exceptions written out in full; later ones are only counted.</summary>
    private const int shown = 5;

    private readonly Scene scene;
    private readonly TextWriter errors;

    public GameFaults(Scene scene, TextWriter errors)
    {
        this.scene = scene;
        this.errors = errors;
        scene.ExceptionThrown += Report;
    }

    /// <summary>1 once the game threw, else 0; the end of the count goes to the error output with it.</summary>
    public int ExitCode()
    {
        if (scene.ExceptionCount == 0)
            return 0;
        errors.WriteLine($"Zorvan: the game threw {scene.ExceptionCount} exception(s) while it ran.");
        return 1;
    }

    private void Report(Exception exception)
    {
        if (scene.ExceptionCount <= shown)
            errors.WriteLine($"Zorvan: the game threw: {exception}");
        else if (scene.ExceptionCount == shown + 1)
            errors.WriteLine($"Zorvan: more exceptions follow; only the first {shown} are written out.");
    }

    public void Dispose() => scene.ExceptionThrown -= Report;
}
