using System.Diagnostics;

namespace Zorvan.Desktop.Hosting;

/// <summary>Hands an address or a file to the program the player chose for it, the platform's way, never through a command shell.</summary>
internal static class SystemOpener
{
    /// <summary>Opens <paramref name="target"/>; failures are reported, never thrown.</summary>
    public static void Open(string target, Action<string> report)
    {
        try
        {
            using var process = Process.Start(StartInfo(target));
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            report($"could not open {target} ({error.Message})");
        }
    }

    private static ProcessStartInfo StartInfo(string target)
    {
        // Windows hands it to the registered program through ShellExecute, which runs no command interpreter.
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(target) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(target);
        return start;
    }
}
