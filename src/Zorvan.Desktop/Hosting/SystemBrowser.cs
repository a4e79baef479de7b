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
        SystemOpener.Open(address.AbsoluteUri, line => report("browser: " + line));
    }
}
