using Zorvan.Engine.Device;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;

namespace Zorvan.Desktop.Online;

/// <summary>
/// Registers the profile's credential with the score service as soon as its address is known, so a new profile
/// and an existing one (claiming its id) are known to the service before their first post. A failure is only
/// reported: the first post of the session registers again.
/// </summary>
internal static class PlayerRegistration
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>True when the service answered "Done"; runs on a worker thread.</summary>
    public static async Task<bool> RegisterAsync(Uri serviceBase, IDeviceServices device, Action<string> report)
    {
        var address = new Uri(serviceBase.AbsoluteUri.TrimEnd('/') + ScoreServiceTexts.registerPath);
        var form = ScoreServiceForms.Register(device.DeviceId, device.PlayerCredential);
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            var answer = await HttpWebTransport.Shared.SendAsync(new WebRequestMessage(WebRequestKind.FormPost, address, form), timeout.Token);
            if (answer.StatusCode == 200 && System.Text.Encoding.UTF8.GetString(answer.Body) == ScoreServiceTexts.stored)
                return true;
            report($"online services: the score service refused this profile's registration (HTTP {answer.StatusCode})");
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            report($"online services: could not register this profile yet ({error.Message})");
        }
        return false;
    }
}
