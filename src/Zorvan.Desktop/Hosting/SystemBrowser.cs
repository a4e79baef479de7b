using System.Diagnostics;

namespace Zorvan.Desktop.Hosting;

/// <summary>Opens a web address in the player's browser, the platform's way, never through a command shell.</summary>
internal static class SystemBrowser
{
    /// <summary>Opens <paramref name="url"/> when it is an absolute http or https address; failures are reported, never thrown.</summary>
    public static void Open(string url, Action<string> report)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            report($"browser: not opening '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(address.AbsoluteUri));
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            report($"browser: could not open {address.AbsoluteUri} ({error.Message})");
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        // Windows hands a URL to the registered browser through ShellExecute, which runs no command interpreter.
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
