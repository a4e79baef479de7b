using System.Collections;
using System.Globalization;
using Zorvan.Engine.Device;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Services;
using Zorvan.Game.State;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Online.Country;

/// <summary>
/// Settles the player's country for the country board and the country opponents, once per start of the game: a code
/// saved before stays, otherwise the one the system language stands for is saved, or the time zone's when the
/// language stands for none. While the player allows it, the device's position is then looked up on the online
/// services' geocoding, whose country replaces the saved one.
/// </summary>
public sealed class GetCountryPlayer : Component
{
    /// <summary>Seconds the position service may take to start.</summary>
    private const int maxWaits = 20;

    protected override void Start()
    {
        SettleCountry(Modules.deviceServices?.SystemLanguage ?? "", Modules.locationKit?.TimeZoneCountry ?? "");
        if (Modules.useLocation == 1 && Modules.locationKit is { } location)
            StartRoutine(LookUpCountry(location, WebClient.For(Scene)));
    }

    /// <summary>Saves the code of <paramref name="systemLanguage"/> (else <paramref name="timeZoneCountry"/>) unless a known country is saved already.</summary>
    public static void SettleCountry(string systemLanguage, string timeZoneCountry = "")
    {
        var saved = SaveLoadData.LoadData(SaveKeys.codeCountry, true);
        if (saved.Length > 0 && saved != ScoreServiceTexts.absent)
            return;
        var code = CountryCodes.ToCountryCode(systemLanguage);
        if (code == CountryCodes.unidentified && GeocodeAnswer.IsCountryCode(timeZoneCountry))
            code = timeZoneCountry;
        SaveLoadData.SaveData(SaveKeys.codeCountry, code, true);
    }

    /// <summary>The geocoding request for a position: coordinates in the invariant culture, whatever the player's.</summary>
    public static string GeocodeAddress(GeoPosition position) =>
        Modules.linkGeocode + "?latlng=" + position.Latitude.ToString(CultureInfo.InvariantCulture) + ","
        + position.Longitude.ToString(CultureInfo.InvariantCulture) + "&sensor=true";

    private static IEnumerator LookUpCountry(ILocationKit location, WebClient web)
    {
        location.Start();
        var waits = maxWaits;
        var second = Wait.Seconds(1f);
        while (location.Status == LocationStatus.Initializing && waits > 0)
        {
            waits--;
            yield return second;
        }
        if (waits == 0 || location.Status != LocationStatus.Running)
        {
            location.Stop();
            yield break;
        }
        var position = location.LastPosition;
        location.Stop();
        // The address is the host's to give: before it does (or when offline) nothing is sent anywhere.
        yield return Wait.Until(() => Modules.onlineServicesReady);
        var address = GeocodeAddress(position);
        ServiceLog.Write($"country: looking up {address}");
        var request = web.GetText(address);
        yield return ScoreServiceWait.ForAnswer(request, Modules.requestTime, Modules.maxTime);
        if (GeocodeAnswer.CountryOf(ScoreServiceWait.AnswerOf(request)) is { } country)
            SaveLoadData.SaveData(SaveKeys.codeCountry, country, true);
    }
}
