using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>Who the requests speak for: the device, its credential and the country saved for it.</summary>
public static class ScoreServiceIdentity
{
    /// <summary>The platform's device id, unchanged; "Null" before the game has a device.</summary>
    public static string DeviceId() => Modules.deviceServices?.DeviceId ?? ScoreServiceTexts.absent;

    /// <summary>The device's secret for writes; "" before the game has a device.</summary>
    public static string Credential() => Modules.deviceServices?.PlayerCredential ?? "";

    /// <summary>The verified saved country code; "Null" when there is none.</summary>
    public static string CountryCode()
    {
        var country = SaveLoadData.LoadData(SaveKeys.codeCountry, true);
        return country.Length == 0 ? ScoreServiceTexts.absent : country;
    }
}
