/*
 * Checks how the player's country is settled from a saved code or the system language, and that a
 * first start ends with a code the score service can send. The first test calls SettleCountry on
 * an empty store, the second goes through a whole game start.
 */
using Zorvan.Game.Online.Country;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online;

/// <summary>The player's country, which the country board and the score post carry.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class CountryTests : IDisposable
{
    public void Dispose() => Modules.ResetToInitialValues();

    /// <summary>
    /// The saved text "Null" counts as no country, so German still gives DE, while a saved FR wins
    /// over the US that English would give.
    /// </summary>
    [Theory]
    [InlineData(null, "English", "US")]
    [InlineData("Null", "German", "DE")]
    [InlineData(null, "Unknown", "Null")]
    [InlineData("FR", "English", "FR")]
    public void A_saved_country_stays_and_otherwise_the_system_language_gives_it(string? saved, string language, string expected)
    {
        // A fresh store per case keeps a country saved by an earlier case from deciding this one.
        SaveLoadData.Use(new RecordingPreferenceStore());
        if (saved is not null)
            SaveLoadData.SaveData(SaveKeys.codeCountry, saved, true);

        GetCountryPlayer.SettleCountry(language);

        Assert.Equal(expected, SaveLoadData.LoadData(SaveKeys.codeCountry, true));
    }

    [Fact]
    public void A_first_start_on_an_english_device_sends_the_country_US()
    {
        using var game = new Flow.Startup.StartedGame();
        game.RunToMenu();

        Assert.Equal("US", ScoreServiceIdentity.CountryCode());
    }
}
