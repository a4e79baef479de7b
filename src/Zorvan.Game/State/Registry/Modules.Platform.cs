using Zorvan.Engine.Device;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Rooms;
using Zorvan.Engine.Social;
using Zorvan.Engine.Storage;

namespace Zorvan.Game.State.Registry;

// The preference store and device the host handed to the game, and the plain date-time stamps kept in the store.
// Stamps are kept in UTC, so a change of time zone or daylight saving never moves a cooldown.
public static partial class Modules
{
    private static readonly string[] dateTimeParts = ["Year", "Month", "Day", "Hour", "Minute", "Second"];

    /// <summary>The player's persistent store; none until the game starts.</summary>
    public static IPreferenceStore? preferenceStore;

    /// <summary>The device (local clock, language, id); none until the game starts.</summary>
    public static IDeviceServices? deviceServices;

    /// <summary>The realtime rooms of the online race; none when the host offers no online play.</summary>
    public static IRoomsKit? roomsKit;

    /// <summary>JPEG for the live picture and avatars; none where the host has no picture library.</summary>
    public static IPictureCodec? pictureCodec;

    /// <summary>The device's position service; none where the host has none.</summary>
    public static ILocationKit? locationKit;

    /// <summary>The social network; none where the host offers none (offline), and nobody logs in.</summary>
    public static ISocialKit? socialKit;

    /// <summary>Writes the date and time in UTC as six plain integers under <paramref name="firstSave"/> + "Year" … "Second" and flushes.</summary>
    public static void SaveNewDateTime(string firstSave)
    {
        if (preferenceStore is not { } store)
            return;
        var now = UtcNow();
        int[] values = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        for (var i = 0; i < dateTimeParts.Length; i++)
            store.SetInt(firstSave + dateTimeParts[i], values[i]);
        store.Flush();
    }

    /// <summary>The UTC stamp written by <see cref="SaveNewDateTime"/>; each missing part is the matching part of the UTC time now.</summary>
    public static DateTime LoadOldDateTime(string firstSave)
    {
        var now = UtcNow();
        int[] values = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        if (preferenceStore is { } store)
            for (var i = 0; i < dateTimeParts.Length; i++)
                values[i] = store.GetInt(firstSave + dateTimeParts[i], values[i]);
        return FormDateTime(values, now);
    }

    // A stored stamp can be anything a hand-edited file holds; one that forms no date counts as now.
    private static DateTime FormDateTime(int[] parts, DateTime fallback)
    {
        try
        {
            return new DateTime(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], DateTimeKind.Utc);
        }
        catch (ArgumentOutOfRangeException)
        {
            return fallback;
        }
    }

    /// <summary>The device clock in UTC.</summary>
    public static DateTime UtcNow() => deviceServices?.UtcNow ?? DateTime.UtcNow;

    private static DateTime LocalNow() => deviceServices?.Now ?? DateTime.Now;

    private static void ResetPlatform()
    {
        preferenceStore = null;
        deviceServices = null;
        roomsKit = null;
        pictureCodec = null;
        locationKit = null;
        socialKit = null;
    }
}
