using System.Runtime.InteropServices;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// Whether the window can be opened. Without a reachable display the window library only warns and then crashes
/// the process, so the program asks the X library first and says in one line what to do instead.
/// </summary>
internal static class WindowDisplay
{
    private const string instead = "run it in a desktop session, under xvfb-run, or with --headless";

    /// <summary>The one line that says why no window can open, or null when one can (or nothing can be asked).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } display)
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? null
                : $"Zorvan needs a display to open its window (DISPLAY is not set): {instead}.";
        return Reachable() == false ? $"Zorvan cannot reach the display '{display}' to open its window: {instead}." : null;
    }

    // Opens and closes a connection to the display named by DISPLAY; null when the X library is not there to ask.
    private static unsafe bool? Reachable()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return null;
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
                return false;
            close(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
