using System.Diagnostics;

namespace Zorvan.Game.Services;

/// <summary>
/// The plain debug log of the platform services (adverts, recording, reminders): one line per event, for the
/// player's console and for tests, never shown in the game.
/// </summary>
public static class ServiceLog
{
    /// <summary>Receives every line; the program prints them, tests collect them.</summary>
    public static event Action<string>? Written;

    /// <summary>For a fresh registry: nobody listens.</summary>
    internal static void ResetToInitialValues() => Written = null;

    public static void Write(string line)
    {
        Trace.WriteLine(line);
        Written?.Invoke(line);
    }
}
