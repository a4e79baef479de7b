namespace Zorvan.Game.State.Registry;

// Addresses the settings and the rate dialog open in the system browser.
public static partial class Modules
{
    /// <summary>The game's privacy policy.</summary>
    public static readonly string linkPrivacyPolicy = "https://zorvan.example.com/privacy";

    /// <summary>The game's store page, where the player rates it.</summary>
    public static readonly string linkStoreGame = "https://zorvan.example.com/store";

    /// <summary>Opens <paramref name="url"/> in the system browser of the device the game runs on.</summary>
    public static void OpenUrl(string url) => deviceServices?.OpenUrl(url);
}
