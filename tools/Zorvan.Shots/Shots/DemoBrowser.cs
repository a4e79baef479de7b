using System.Net;
using System.Text.RegularExpressions;
using Zorvan.Server.Social;

namespace Zorvan.Shots.Shots;

/// <summary>
/// Stands in for the person at the browser during a shot: signs in to the game's own social service as a demo
/// account (the shots' server is seeded) and allows the game, then lets the redirect reach the game's loopback port.
/// </summary>
internal static partial class DemoBrowser
{
    public static Action<string> SignInAs(string name) => url => _ = Task.Run(async () =>
    {
        try
        {
            await AllowAsync(new Uri(url), name);
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"demo browser: {error.Message}");
        }
    });

    private static async Task AllowAsync(Uri address, string name)
    {
        using var http = new HttpClient(new HttpClientHandler { CookieContainer = new CookieContainer(), AllowAutoRedirect = false });
        var signIn = await http.GetAsync(address);
        var back = Uri.UnescapeDataString(new Uri(address, signIn.Headers.Location!).Query.Split("return=")[1]);
        await http.PostAsync(new Uri(address, "/social/signin"), new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["name"] = name, ["password"] = DemoSeed.Password, ["return"] = back,
        }));
        var consent = await http.GetStringAsync(new Uri(address, back));
        var fields = Hidden().Matches(consent).ToDictionary(m => m.Groups[1].Value, m => WebUtility.HtmlDecode(m.Groups[2].Value));
        fields["decision"] = "allow";
        var allowed = await http.PostAsync(new Uri(address, OAuthApi.AuthorizePath), new FormUrlEncodedContent(fields));
        using var loopback = new HttpClient();
        await loopback.GetAsync(allowed.Headers.Location!);
    }

    [GeneratedRegex("<input type=\"hidden\" name=\"([a-z_]+)\" value=\"([^\"]*)\">")]
    private static partial Regex Hidden();
}
