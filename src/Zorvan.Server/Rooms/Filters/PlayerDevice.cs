using Zorvan.Server.Rooms.State;
using Zorvan.Server.Scores.Identity;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>
/// The device a connection races for, proven by the device's credential: the score service's first claim of the id
/// holds (an unclaimed id is claimed here). A connection naming no device is admitted, but its races are not counted.
/// </summary>
public static class PlayerDevice
{
    public const string DeviceParameter = "device";
    /// <summary>A header, so the secret never shows in an address that may be logged.</summary>
    public const string CredentialHeader = "X-Zorvan-Credential";

    public static async Task<string?> VerifyAsync(HttpContext http, IScoreStore store)
    {
        var device = http.Request.Query[DeviceParameter].ToString();
        if (device.Length == 0)
            return null;
        if (!PlayerFields.IsPlayerId(device))
            throw new RoomRefusal("The device id is not one.");
        var credential = http.Request.Headers[CredentialHeader].ToString();
        if (!PlayerFields.IsCredential(credential))
            throw new RoomRefusal("The device's credential is missing or malformed.");
        if (!await store.RegisterAsync(device, CredentialHash.Of(credential), http.RequestAborted))
            throw new RoomRefusal("The device's credential does not match.");
        return device;
    }
}
