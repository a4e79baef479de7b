using System.Collections;
using System.Globalization;
using Zorvan.Engine.Device;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Services;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Online.Country;

/// <summary>
/// Settles the player's country for the country board and the country opponents, once per start of the game: a code
/// saved before stays, otherwise the one the system language stands for is saved, or the time zone's when the
/// language stands for none and the player allows location use. While the player allows it, the device's position
/// is then looked up on the online services' geocoding, whose country replaces the saved one. The settings' switch
/// takes effect at once through <see cref="LocationUseChanged"/>.
/// </summary>
public sealed class GetCountryPlayer : Component
{
    /// <summary>Seconds the position service may take to start.</summary>
    private const int maxWaits = 20;

    public const string ObjectName = "GetCountryPlayer";

    private Routine? lookUp;

    protected override void Start()
    {
        SettleCountry(Modules.deviceServices?.SystemLanguage ?? "", AllowedTimeZoneCountry());
        StartLookUp();
    }

    /// <summary>
    /// Follows the location setting in the running game: switched on, the time zone may fill an unknown country and
    /// the lookup starts; switched off, a lookup under way is dropped and the saved country goes back to the
    /// language's, since it may have come from the position.
    /// </summary>
    public static void LocationUseChanged(Scene scene)
    {
        if (scene.Roots.FirstOrDefault(o => o.Name == ObjectName)?.GetComponent<GetCountryPlayer>() is not { } player)
            return;
        if (Modules.useLocation == 1)
        {
            SettleCountry(Modules.deviceServices?.SystemLanguage ?? "", AllowedTimeZoneCountry());
            player.StartLookUp();
            return;
        }
        if (player.lookUp is { } running)
        {
            player.StopRoutine(running);
            player.lookUp = null;
            Modules.locationKit?.Stop();
        }
        SaveLoadData.SaveData(SaveKeys.codeCountry, CountryCodes.ToCountryCode(Modules.deviceServices?.SystemLanguage ?? ""), true);
    }

    // The time zone tells where the device is, so it is read only while the player allows location use.
    private static string AllowedTimeZoneCountry() => Modules.useLocation == 1 ? Modules.locationKit?.TimeZoneCountry ?? "" : "";

    private void StartLookUp()
    {
        if (Modules.useLocation != 1 || Modules.locationKit is not { } location || lookUp is { IsDone: false })
            return;
        lookUp = StartRoutine(LookUpCountry(location, WebClient.For(Scene)));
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
        if (Modules.useLocation == 1 && GeocodeAnswer.CountryOf(ScoreServiceWait.AnswerOf(request)) is { } country)
            SaveLoadData.SaveData(SaveKeys.codeCountry, country, true);
    }
}
